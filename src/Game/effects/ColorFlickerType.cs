/// <summary>
/// Picks what ColorFlicker blinks; Color and Alpha both write the base colour property.
/// </summary>
public enum ColorFlickerType
{
    Color = 0,
    Alpha = 1,
    Emission = 2,
}
