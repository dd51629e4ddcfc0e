namespace Stackslide.Engine.HapticFeedback;

/// <summary>How hard an impact is felt; a backend maps each to its device's motors, harder ones lasting longer.</summary>
public enum HapticStrength
{
    /// <summary>A short tick, a quarter of the motors' strength on a gamepad.</summary>
    Light,

    /// <summary>A knock, half strength.</summary>
    Medium,

    /// <summary>A thump at full strength, about twice as long as a knock.</summary>
    Heavy,
}
