/// <summary>The launcher scene's persistent object; the first one wins and survives every load.</summary>
public sealed class GameLauncher : Behaviour
{
    public static GameLauncher? instance;

    protected override void Awake()
    {
        if (instance != null && !instance.isDestroyed)
        {
            Destroy(sceneObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
