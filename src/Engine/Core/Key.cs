namespace Stackslide.Engine.Core;

/// <summary>
/// Keys the engine reports: the keyboard's, then the first connected gamepad's buttons, which read as
/// keys so that every query, press and script works for both (its left stick is <see cref="Input.leftStick"/>).
/// A keyboard key is a place on the board, named after what it carries on a US layout, not a character:
/// a binding stays where the fingers are on any layout.
/// </summary>
public enum Key
{
    /// <summary>No key: what an unbound action holds; never down.</summary>
    None,
    /// <summary>The key in the place of A on a US layout. On a French layout this one is labelled Q.</summary>
    A,
    /// <summary>The key in the place of B on a US layout.</summary>
    B,
    /// <summary>The key in the place of C on a US layout.</summary>
    C,
    /// <summary>The key in the place of D on a US layout.</summary>
    D,
    /// <summary>The key in the place of E on a US layout.</summary>
    E,
    /// <summary>The key in the place of F on a US layout.</summary>
    F,
    /// <summary>The key in the place of G on a US layout.</summary>
    G,
    /// <summary>The key in the place of H on a US layout.</summary>
    H,
    /// <summary>The key in the place of I on a US layout.</summary>
    I,
    /// <summary>The key in the place of J on a US layout.</summary>
    J,
    /// <summary>The key in the place of K on a US layout.</summary>
    K,
    /// <summary>The key in the place of L on a US layout.</summary>
    L,
    /// <summary>The key in the place of M on a US layout.</summary>
    M,
    /// <summary>The key in the place of N on a US layout.</summary>
    N,
    /// <summary>The key in the place of O on a US layout.</summary>
    O,
    /// <summary>The key in the place of P on a US layout.</summary>
    P,
    /// <summary>The key in the place of Q on a US layout. On a French layout this one is labelled A.</summary>
    Q,
    /// <summary>The key in the place of R on a US layout.</summary>
    R,
    /// <summary>The key in the place of S on a US layout.</summary>
    S,
    /// <summary>The key in the place of T on a US layout.</summary>
    T,
    /// <summary>The key in the place of U on a US layout.</summary>
    U,
    /// <summary>The key in the place of V on a US layout.</summary>
    V,
    /// <summary>The key in the place of W on a US layout.</summary>
    W,
    /// <summary>The key in the place of X on a US layout.</summary>
    X,
    /// <summary>The key in the place of Y on a US layout.</summary>
    Y,
    /// <summary>The key in the place of Z on a US layout. On a German layout this one is labelled Y.</summary>
    Z,
    /// <summary>The 0 of the row above the letters, not the keypad's.</summary>
    Alpha0,
    /// <summary>The 1 of the row above the letters, not the keypad's.</summary>
    Alpha1,
    /// <summary>The 2 of the row above the letters, not the keypad's.</summary>
    Alpha2,
    /// <summary>The 3 of the row above the letters, not the keypad's.</summary>
    Alpha3,
    /// <summary>The 4 of the row above the letters, not the keypad's.</summary>
    Alpha4,
    /// <summary>The 5 of the row above the letters, not the keypad's.</summary>
    Alpha5,
    /// <summary>The 6 of the row above the letters, not the keypad's.</summary>
    Alpha6,
    /// <summary>The 7 of the row above the letters, not the keypad's.</summary>
    Alpha7,
    /// <summary>The 8 of the row above the letters, not the keypad's.</summary>
    Alpha8,
    /// <summary>The 9 of the row above the letters, not the keypad's.</summary>
    Alpha9,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The main Return key; the keypad's is <see cref="KeypadEnter"/>.</summary>
    Enter,
    /// <summary>Escape; the window does not close on it, the game decides what it does.</summary>
    Escape,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace, left of the main Return's row.</summary>
    Backspace,
    /// <summary>Forward delete, of the block above the arrows.</summary>
    Delete,
    /// <summary>Insert, of the block above the arrows.</summary>
    Insert,
    /// <summary>Home, of the block above the arrows.</summary>
    Home,
    /// <summary>End, of the block above the arrows.</summary>
    End,
    /// <summary>Page Up.</summary>
    PageUp,
    /// <summary>Page Down.</summary>
    PageDown,
    /// <summary>The left Shift; the right one is a key of its own.</summary>
    LeftShift,
    /// <summary>The right Shift.</summary>
    RightShift,
    /// <summary>The left Control; the right one is a key of its own.</summary>
    LeftControl,
    /// <summary>The right Control.</summary>
    RightControl,
    /// <summary>The left Alt (Option on a Mac); the right one (AltGr on many layouts) is a key of its own.</summary>
    LeftAlt,
    /// <summary>The right Alt, AltGr on many layouts.</summary>
    RightAlt,
    /// <summary>The cursor key up, not the pad's <see cref="PadUp"/>.</summary>
    UpArrow,
    /// <summary>The cursor key down.</summary>
    DownArrow,
    /// <summary>The cursor key left.</summary>
    LeftArrow,
    /// <summary>The cursor key right.</summary>
    RightArrow,
    /// <summary>Function key 1.</summary>
    F1,
    /// <summary>Function key 2.</summary>
    F2,
    /// <summary>Function key 3. The debug overlay's toggle by default.</summary>
    F3,
    /// <summary>Function key 4.</summary>
    F4,
    /// <summary>Function key 5.</summary>
    F5,
    /// <summary>Function key 6.</summary>
    F6,
    /// <summary>Function key 7.</summary>
    F7,
    /// <summary>Function key 8.</summary>
    F8,
    /// <summary>Function key 9.</summary>
    F9,
    /// <summary>Function key 10.</summary>
    F10,
    /// <summary>Function key 11.</summary>
    F11,
    /// <summary>Function key 12.</summary>
    F12,
    /// <summary>The key of - on a US layout, right of 0; elsewhere it may carry another character.</summary>
    Minus,
    /// <summary>The key of = on a US layout, right of -; elsewhere it may carry another character.</summary>
    Equals,
    /// <summary>The key of , on a US layout, right of M; elsewhere it may carry another character.</summary>
    Comma,
    /// <summary>The key of . on a US layout, right of the comma; elsewhere it may carry another character.</summary>
    Period,
    /// <summary>The key of / on a US layout, right of the period; elsewhere it may carry another character.</summary>
    Slash,
    /// <summary>The key of \ on a US layout, above the main Return or beside it; elsewhere it may carry another character.</summary>
    Backslash,
    /// <summary>The key of ; on a US layout, right of L; elsewhere it may carry another character.</summary>
    Semicolon,
    /// <summary>The key of ' on a US layout, right of the semicolon; elsewhere it may carry another character.</summary>
    Quote,
    /// <summary>The key of [ on a US layout, right of P; elsewhere it may carry another character.</summary>
    LeftBracket,
    /// <summary>The key of ] on a US layout, right of [; elsewhere it may carry another character.</summary>
    RightBracket,
    /// <summary>The key of ` on a US layout, left of 1; elsewhere it may carry another character.</summary>
    BackQuote,
    /// <summary>The keypad's 0, not the top row's.</summary>
    Keypad0,
    /// <summary>The keypad's 1, not the top row's.</summary>
    Keypad1,
    /// <summary>The keypad's 2, not the top row's.</summary>
    Keypad2,
    /// <summary>The keypad's 3, not the top row's.</summary>
    Keypad3,
    /// <summary>The keypad's 4, not the top row's.</summary>
    Keypad4,
    /// <summary>The keypad's 5, not the top row's.</summary>
    Keypad5,
    /// <summary>The keypad's 6, not the top row's.</summary>
    Keypad6,
    /// <summary>The keypad's 7, not the top row's.</summary>
    Keypad7,
    /// <summary>The keypad's 8, not the top row's.</summary>
    Keypad8,
    /// <summary>The keypad's 9, not the top row's.</summary>
    Keypad9,
    /// <summary>The keypad's Enter, a key of its own beside <see cref="Enter"/>.</summary>
    KeypadEnter,
    /// <summary>The keypad's +.</summary>
    KeypadPlus,
    /// <summary>The keypad's −.</summary>
    KeypadMinus,
    /// <summary>The first connected gamepad's d-pad up; like every pad button it reads as a key, and <see cref="Input.TakeKeyboard"/> does not withhold it.</summary>
    PadUp,
    /// <summary>The gamepad's d-pad down.</summary>
    PadDown,
    /// <summary>The gamepad's d-pad left.</summary>
    PadLeft,
    /// <summary>The gamepad's d-pad right.</summary>
    PadRight,
    /// <summary>The gamepad's bottom face button (A on most pads): the one to confirm with.</summary>
    PadSouth,
    /// <summary>The gamepad's right face button (B on most pads): the one to go back with.</summary>
    PadEast,
    /// <summary>The gamepad's left face button.</summary>
    PadWest,
    /// <summary>The gamepad's top face button.</summary>
    PadNorth,
    /// <summary>The gamepad's right middle button (Start, Menu or Options).</summary>
    PadStart,
    /// <summary>The gamepad's left middle button (Back, View or Share).</summary>
    PadBack,
}
