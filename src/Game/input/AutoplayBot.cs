using TamrinGUI;

/// <summary>
/// Plays the human's side unattended: starts the level as a first touch would, steers the figure
/// a reaction time after it comes to rest (the same <see cref="Player.TryMove"/> the keys call) with
/// the <see cref="SlidePlanner"/>'s choice, or now and then another, as its <see cref="BotSkill"/>
/// says, and once an end panel shows, presses its button after a
/// moment so that the next level (or the retry) follows. Cut off from every rival (on a board of islands,
/// say, whose bridges a slide cannot stop on), it restarts the level after <see cref="patience"/>, as a
/// player would rather than wait for the rivals to happen to meet.
/// </summary>
public sealed class AutoplayBot : ListenerComponent
{
    public LevelBoardView view = null!;
    public float startDelay = 0.5f;
    public float buttonDelay = 1.5f;
    /// <summary>Seconds of real time the bot plays on, cut off from every rival, before it restarts the level.</summary>
    public float patience = DefaultPatience;
    public const float DefaultPatience = 30;

    [NonSerialized] readonly SlidePlanner planner = new();
    [NonSerialized] readonly List<PlannedFigure> rivals = new(8);
    [NonSerialized] Func<GridPoint, bool>? isShown;
    [NonSerialized] Func<int, int>? pick;
    // Real time on the double clock: a float clock stops growing after six days of play, and so would the bot.
    [NonSerialized] double waitUntil;
    [NonSerialized] bool pressed;
    [NonSerialized] BotSkill skill = BotSkill.Expert;
    // Whether the reaction to the figure's last stop has been waited for.
    [NonSerialized] bool reacting;
    [NonSerialized] SceneObject? shownPanel;
    // When the bot last found itself unable ever to meet a rival; NaN while it can.
    [NonSerialized] double cutOffSince = double.NaN;

    protected override void Start()
    {
        isShown = view.IsShown;
        pick = static n => Rand.Range(0, n);
        skill = GameSettings.current.botSkill;
        planner.lookAhead = skill.lookAhead;
        waitUntil = Time.unscaledTimeAsDouble + startDelay;
    }

    protected override void Update()
    {
        // A player at a menu neither starts the level nor steers; the keys and swipes hold back the same way.
        if (GamePause.paused || Time.unscaledTimeAsDouble < waitUntil) return;
        if (LevelManager.levelEnd) PressEndButton();
        else if (!LevelManager.levelStarted) LevelManager.LevelStart();
        else Steer();
    }

    void Steer()
    {
        var human = view.human;
        if (human.isMoving)
        {
            reacting = false;
            return;
        }
        if (!reacting)
        {
            reacting = true;
            waitUntil = Time.unscaledTimeAsDouble + Rand.Range(skill.reactionMin, skill.reactionMax);
            return;
        }
        reacting = false;
        rivals.Clear();
        foreach (var rival in view.rivals)
            rivals.Add(new PlannedFigure(view.CellOf(rival.transform.position), rival.stack.tileCount));
        var from = view.CellOf(human.transform.position);
        if (GiveUp(from)) return;
        var choice = planner.Choose(view.board, isShown!, from, human.stack.tileCount, rivals, pick!);
        if (choice >= 0 && Rand.value < skill.mistakeShare) choice = planner.Other(choice, pick!);
        if (choice >= 0)
        {
            var step = SlidePlanner.Directions[choice];
            human.TryMove(new Vector3(step.x, 0, step.z));
        }
    }

    /// <summary>Whether the bot has been cut off from every rival still standing for its patience, and so
    /// restarts the level as the pause menu's Restart would.</summary>
    bool GiveUp(GridPoint from)
    {
        // A sliding rival passes cells no slide of its own can stop on; it is judged where it comes to rest.
        foreach (var rival in view.rivals)
            if (!rival.isKnockedOut && rival.isMoving) return false;
        foreach (var rival in view.rivals)
            if (!rival.isKnockedOut && planner.CanMeet(view.board, from, view.CellOf(rival.transform.position)))
            {
                cutOffSince = double.NaN;
                return false;
            }
        var now = Time.unscaledTimeAsDouble;
        if (double.IsNaN(cutOffSince)) cutOffSince = now;
        if (now - cutOffSince < patience || pressed || UIManager.instance?.GetComponent<UIController>() is not { } controller) return false;
        pressed = true;
        controller.ResetLevel();
        return true;
    }

    void PressEndButton()
    {
        var ui = UIManager.instance;
        if (pressed || ui == null) return;
        var panel = ui.winPanel.activeInHierarchy ? ui.winPanel : ui.failPanel.activeInHierarchy ? ui.failPanel : null;
        if (panel == null) return;
        // Read the panel a moment, as a person would, before pressing its button.
        if (shownPanel != panel)
        {
            shownPanel = panel;
            waitUntil = Time.unscaledTimeAsDouble + buttonDelay;
            return;
        }
        var button = panel.GetComponentInChildren<Button>();
        if (button == null) return;
        pressed = true;
        button.onClick.Invoke();
    }

    // Counted as the level ends, as the win itself is, so the saved level number has moved by exactly the wins.
    [ListenTo(GameEvent.LevelComplete)]
    void CountWin()
    {
        AutoplayStats.levelsPlayed++;
        AutoplayStats.won++;
    }

    [ListenTo(GameEvent.LevelFail)]
    void CountLoss()
    {
        AutoplayStats.levelsPlayed++;
        AutoplayStats.lost++;
    }

    /// <summary>Puts what the bot has played and the saved level number into the run's summary line, as they
    /// stand: the run calls it as it ends, however it ends (its frames, Ctrl+C, a refused level).</summary>
    public static void Report()
    {
        var summary = GameRun.summary;
        summary.Set("levelsPlayed", AutoplayStats.levelsPlayed);
        summary.Set("won", AutoplayStats.won);
        summary.Set("lost", AutoplayStats.lost);
        summary.Set("savedLevel", LevelLoader.level);
    }
}
