/// <summary>A figure that moves to the top of the ranking glints: a band of light up its body, then a blink.</summary>
public partial class Player
{
    public ShinyShader? leadShine;

    public void TakeLead() => leadShine?.ShinyAndBlink();
}
