/// <summary>Lets the Enter key (or a gamepad's A) press a panel's button while the panel is shown.</summary>
public sealed class EnterKeyButton : Behaviour
{
    public Button button = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.PadSouth)) button.onClick.Invoke();
    }
}
