using System.Numerics;

/// <summary>
/// Steers a rival by the human's rules: after a random pause it picks a direction in which a tile
/// lies next to it, avoiding straight back unless that is the only way, and slides. While it carries
/// more pieces than the human it hunts instead (<see cref="ApproachHumanPlayer"/>), unless it is told
/// not to (<see cref="hunts"/>): then it keeps out of the human's way. A rival with a
/// <see cref="character"/> takes the entry its character wants instead, and before a slide that runs
/// into another figure it shows a tell for <see cref="tellTime"/>: its eyes on the target and a wind-up.
/// It waits disabled for the level to start and stops for good when the level ends.
/// </summary>
public sealed class AIController : ListenerComponent
{
    public Player player = null!;
    public Player humanPlayer = null!;
    public TilesDetector forwardDetector = null!;
    public TilesDetector backDetector = null!;
    public TilesDetector leftDetector = null!;
    public TilesDetector rightDetector = null!;
    [Range(0, 3600)] public Vector2 decisionDelayRange;
    /// <summary>False for a gentle rival: it never heads for the human and never slides along a row or
    /// column the human stands in while it has another way, so a player who waits is only run into by a
    /// rival whose one way out of a dead end leads at them.</summary>
    public bool hunts = true;
    public RivalCharacter character;
    /// <summary>How long a rival with a character winds up, eyes on its target, before it charges.</summary>
    [Range(0, 10)] public float tellTime = 0.5f;
    /// <summary>The share of a reckless rival's decisions in which it slides into a bigger stack if it can.</summary>
    [Range(0, 1)] public float recklessChance = 0.3f;
    public Vector3 direction;
    public TweenID decisionTween;

    /// <summary>The grid a character reasons on; without one a character plays as a plain rival.</summary>
    [NonSerialized] public LevelBoardView? board;
    /// <summary>What shows the tell; a rival without one keeps the tell's timing all the same.</summary>
    [NonSerialized] public RivalTell? tell;

    [NonSerialized] readonly List<Vector3> choiceList = new(4);
    [NonSerialized] readonly RivalIntent intent = new();
    // The figure the pending charge was told for, and the way the rival last slid before it.
    [NonSerialized] Player? toldTarget;
    [NonSerialized] Vector3 slidDirection;
    // Shared, the rival passed as the call's argument, so a rival's first decision in play makes none.
    static readonly Action<object?> moveOf = rival => ((AIController)rival!).Move();
    static readonly Action<object?> chargeOf = rival => ((AIController)rival!).Charge();
    // Made with the component (a copy makes its own), so that its first use in play makes none.
    [NonSerialized] readonly Predicate<Vector3> towardsHuman;

    public AIController() => towardsHuman = TowardsHuman;

    public override bool listenOnlyActive => false;

    public Vector3 lastDirectionInverse => -direction;

    public bool strongerThanHuman => player.stack.tileCount > humanPlayer.stack.tileCount;

    [ListenTo(GameEvent.LevelStart)]
    public void OnLevelStart() => enabled = true;

    [ListenTo(GameEvent.LevelFail, GameEvent.LevelComplete)]
    public void OnLevelEnd()
    {
        enabled = false;
        decisionTween.Cancel();
        toldTarget = null;
        tell?.Release();
    }

    bool hasCharacter => character != RivalCharacter.None && board != null;

    /// <summary>The figure a slide of a rival with a character runs into: a charge it must tell before.</summary>
    public Player? target => hasCharacter ? intent.target : null;

    protected override void Update()
    {
        if (player.isMoving || decisionTween.isTweening) return;
        TweenExt.After(this, decisionDelayRange.Random(), moveOf, this).setTweenId(ref decisionTween);
    }

    /// <summary>A rival with no tile beside it stays put; it decides again after its next pause.</summary>
    public void Move()
    {
        slidDirection = direction;
        if (!GetBestDirection()) return;
        if (target != null && tellTime > 0) Tell(target);
        else player.TryMove(direction);
    }

    void Tell(Player at)
    {
        toldTarget = at;
        tell?.WindUp(at);
        TweenExt.After(this, tellTime, chargeOf, this).setTweenId(ref decisionTween);
    }

    /// <summary>The end of a wind-up. The board has moved on meanwhile, so the rival decides again from
    /// where it stood: the same target, or none in the way, and it goes; another target, and it tells again.</summary>
    void Charge()
    {
        var told = toldTarget;
        toldTarget = null;
        tell?.Release();
        direction = slidDirection;
        if (!GetBestDirection()) return;
        if (target == null || target == told || tellTime <= 0) player.TryMove(direction);
        else Tell(target);
    }

    /// <summary>Stores the chosen direction; false (direction unchanged) when no tile lies beside the rival.</summary>
    public bool GetBestDirection()
    {
        choiceList.Clear();
        if (forwardDetector.GetNeighborTile() != null) choiceList.Add(Vector3.UnitZ);
        if (backDetector.GetNeighborTile() != null) choiceList.Add(-Vector3.UnitZ);
        if (leftDetector.GetNeighborTile() != null) choiceList.Add(-Vector3.UnitX);
        if (rightDetector.GetNeighborTile() != null) choiceList.Add(Vector3.UnitX);
        // A gentle rival keeps off the human's line while it has any other way, the way back included; its
        // only way out it takes, like any rival, rather than stand stuck. At most one way leads at the human,
        // so a choice of two or more keeps one.
        if (!hunts && choiceList.Count > 1) choiceList.RemoveAll(towardsHuman);
        if (choiceList.Count == 0) return false;
        if (choiceList.Count > 1)
        {
            var back = lastDirectionInverse;
            for (var i = 0; i < choiceList.Count; i++)
                if ((choiceList[i] - back).LengthSquared() < 1e-10f)
                {
                    choiceList.RemoveAt(i);
                    break;
                }
        }
        if (hasCharacter)
            direction = choiceList[intent.Choose(character, recklessChance, board!, player, choiceList)];
        else
            direction = hunts && strongerThanHuman ? ApproachHumanPlayer(choiceList) : choiceList.Random();
        return true;
    }

    /// <summary>Whether a slide this way could reach the human: the human stands ahead on this row or column.</summary>
    bool TowardsHuman(Vector3 way)
    {
        var toHuman = humanPlayer.transform.position - player.transform.position;
        var ahead = Vector3.Dot(toHuman, way);
        var aside = (toHuman - way * ahead) with { Y = 0 };
        return ahead > 0 && aside.LengthSquared() < 0.25f;
    }

    /// <summary>
    /// The entry that points most directly at the human: the largest projection on the line from this
    /// rival to the human. Entries within a hair of the best count as tied and one of them is drawn at
    /// random, so a rival square to the human's diagonal does not always prefer the same axis.
    /// </summary>
    public Vector3 ApproachHumanPlayer(List<Vector3> choices)
    {
        var toHuman = humanPlayer.transform.position - player.transform.position;
        toHuman.Y = 0;
        if (toHuman.LengthSquared() > 1e-10f) toHuman = Vector3.Normalize(toHuman);
        var best = float.NegativeInfinity;
        var tied = 0;
        for (var i = 0; i < choices.Count; i++)
        {
            var score = Vector3.Dot(choices[i], toHuman);
            if (score > best + 1e-4f) { best = score; tied = 1; }
            else if (score >= best - 1e-4f) tied++;
        }
        var pick = Rand.Range(0, tied);
        for (var i = 0; i < choices.Count; i++)
            if (Vector3.Dot(choices[i], toHuman) >= best - 1e-4f && pick-- == 0) return choices[i];
        return choices[^1];
    }
}
