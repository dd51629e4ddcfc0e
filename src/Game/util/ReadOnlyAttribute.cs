/// <summary>An inspector shows the marked field but does not let it be edited; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
