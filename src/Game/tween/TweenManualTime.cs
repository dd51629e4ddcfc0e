/// <summary>
/// The manual tween clock: once every <see cref="deltaTime"/> seconds of real time it lets the
/// engine's next update advance manual-time tweens by <see cref="deltaTime"/>, and by nothing in the
/// frames between. The step is opened in Update and closed in LateUpdate, after the engine's update.
/// </summary>
public class TweenManualTime : Behaviour
{
    sealed class Clock
    {
        public float deltaTime = 0.1f;
        public TweenManualTime? instance;
    }

    static Clock clock => Runtime.State<Clock>();

    public static ref float deltaTime => ref clock.deltaTime;

    public static ref TweenManualTime? instance => ref clock.instance;

    float waited;
    bool running;
    bool stepOpen;

    public static void LazyInit()
    {
        if (instance != null) return;
        var go = new SceneObject("~TweenManualTime");
        go.AddComponent<TweenManualTime>();
        Objects.DontDestroyOnLoad(go);
    }

    public bool alreadyHaveInstance => instance != null;

    protected override void Awake()
    {
        if (alreadyHaveInstance && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        running = instance == this;
        Tweens.engine.manualDeltaTime = 0f;
    }

    protected override void Update()
    {
        if (!running || stepOpen) return;
        waited += Time.unscaledDeltaTime;
        if (waited < deltaTime) return;
        waited -= deltaTime;
        Tweens.engine.manualDeltaTime = deltaTime;
        stepOpen = true;
    }

    protected override void LateUpdate()
    {
        if (!stepOpen || !TweenExt.HasFinishedThisFrame()) return;
        Tweens.engine.manualDeltaTime = 0f;
        stepOpen = false;
    }

    // A step left open would let manual-time tweens advance by a whole step in every frame.
    protected override void OnDisable()
    {
        if (!stepOpen) return;
        Tweens.engine.manualDeltaTime = 0f;
        stepOpen = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
