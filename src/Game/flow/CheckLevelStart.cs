/// <summary>
/// Turns the first steering input of a level into its start: a steering key or d-pad, a flick of the
/// stick, or a press on the board (one that lands on a panel's button is that button's). Window keys
/// (F11, Escape), debug keys and modifiers leave the level waiting, as does anything while a menu is open.
/// </summary>
public sealed class CheckLevelStart : Behaviour
{
    protected override void Update()
    {
        if (GamePause.paused || !IsFirstTouch()) return;
        LevelManager.LevelStart();
        enabled = false;
    }

    public static bool IsFirstTouch() => SteeringKeys.AnyDown() || PressOnBoard() || Input.leftStick.Length() >= StickFlick.PressTilt;

    /// <summary>The pointer went down away from every button and card.</summary>
    public static bool PressOnBoard() =>
        Input.GetMouseButtonDown(0) && Runtime.current.GetSystem<CanvasSystem>()?.IsPointerOverUI() != true;
}
