/// <summary>Blinks the rim light of the figure's material. The off look always has the rim off,
/// whatever the material had before.</summary>
public class RimFlicker : Flicker
{
    public const string RIM = "DR_RIM_ON";

    public Renderer mainRenderer = null!;

    // The renderer's own material, with room for the rim's keyword, is made as the level starts, not at the
    // first blink: that comes at a clash.
    protected override void Start()
    {
        base.Start();
        mainRenderer.material.ReserveKeywords(1);
    }

    public override void UpdateState()
    {
        if (stateOn) mainRenderer.material.EnableKeyword(RIM);
        else mainRenderer.material.DisableKeyword(RIM);
    }
}
