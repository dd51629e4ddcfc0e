/// <summary>Developer aid: holding Z runs the game at a tenth of its speed.</summary>
public class TimeHacking : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Z)) TimeScale.SetFlowScale(0.1f);
        else if (Input.GetKeyUp(Key.Z)) TimeScale.SetFlowScale(1f);
    }
}
