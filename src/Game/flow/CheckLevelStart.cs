/// <summary>Turns the first key press or pointer press of a level into its start.</summary>
public sealed class CheckLevelStart : Behaviour
{
    protected override void Update()
    {
        if (!Input.anyKeyDown) return;
        LevelManager.LevelStart();
        enabled = false;
    }
}
