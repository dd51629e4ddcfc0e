/// <summary>
/// Turns the first steering input of a level into its start: a steering key, or a press on the board
/// (one that lands on a panel's button is that button's). Window keys (F11, Escape), debug keys and
/// modifiers leave the level waiting.
/// </summary>
public sealed class CheckLevelStart : Behaviour
{
    protected override void Update()
    {
        if (!IsFirstTouch()) return;
        LevelManager.LevelStart();
        enabled = false;
    }

    public static bool IsFirstTouch() => SteeringKeys.AnyDown() || PressOnBoard();

    /// <summary>The pointer went down away from every button and card.</summary>
    public static bool PressOnBoard() =>
        Input.GetMouseButtonDown(0) && Runtime.current.GetSystem<CanvasSystem>()?.IsPointerOverUI() != true;
}
