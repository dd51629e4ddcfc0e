/// <summary>
/// Opens the level asked for on the command line instead of the saved one, once per run. It starts
/// after the loader, so its load request is the one that counts; winning it leads on to the level after
/// it, and the saved level number is raised only if that is further.
/// </summary>
public sealed class LevelJump : Behaviour
{
    sealed class Jump
    {
        public bool used;
    }

    public static ref bool used => ref Runtime.State<Jump>().used;

    public int level = 1;

    protected override void Start()
    {
        used = true;
        if (level >= 1 && level < Scenes.sceneCount) LevelLoader.instance?.LoadLevel(level);
    }
}
