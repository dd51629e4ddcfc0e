using System.Reflection;

/// <summary>One <c>key = value</c> line of a level file, already checked: it sets <see cref="field"/>
/// to <see cref="value"/> on every component of <see cref="componentType"/> found on the objects that
/// <see cref="selector"/> names.</summary>
public sealed record LevelOverride(LevelSelector selector, Type componentType, FieldInfo field, object? value, int line)
{
    public void ApplyTo(object component) => field.SetValue(component, value);
}
