/// <summary>The key sets that steer the human's figure, up, down, left, right: the arrows, WASD and a gamepad's d-pad.</summary>
public static class SteeringKeys
{
    public static readonly (Key up, Key down, Key left, Key right)[] sets =
    [
        (Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow),
        (Key.W, Key.S, Key.A, Key.D),
        (Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight),
    ];

    /// <summary>Whether a steering key went down this frame.</summary>
    public static bool AnyDown()
    {
        foreach (var (up, down, left, right) in sets)
            if (Input.GetKeyDown(up) || Input.GetKeyDown(down) || Input.GetKeyDown(left) || Input.GetKeyDown(right)) return true;
        return false;
    }
}
