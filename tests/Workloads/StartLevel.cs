/// <summary>Starts the level in its first frame, as a player's first slide would, and goes.</summary>
public sealed class StartLevel : Behaviour
{
    protected override void Update()
    {
        LevelManager.LevelStart();
        Objects.Destroy(this);
    }
}
