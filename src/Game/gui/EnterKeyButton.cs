/// <summary>Lets the Enter key press a panel's button while the panel is shown.</summary>
public sealed class EnterKeyButton : Behaviour
{
    public Button button = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) button.onClick.Invoke();
    }
}
