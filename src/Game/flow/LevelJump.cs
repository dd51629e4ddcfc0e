/// <summary>
/// Opens the level asked for on the command line instead of the saved one, once per run. It starts
/// after the loader, so its load request is the one that counts; the saved level number is untouched.
/// </summary>
public sealed class LevelJump : Behaviour
{
    public static bool used;

    static LevelJump() => Runtime.AddResetHook(static () => used = false);
    public int level = 1;

    protected override void Start()
    {
        used = true;
        if (level >= 1 && level < Scenes.sceneCount) Scenes.LoadScene(level);
    }
}
