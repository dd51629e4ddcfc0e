namespace Stackslide.Engine.Tests.Core;

/// <summary>
/// A type as an assembly's metadata names it: the namespace (its outermost type's, when nested), the name with
/// '+' between nesting levels, and the assembly it comes from (null for the assembly that was read).
/// </summary>
public readonly record struct TypeName(string ns, string name, string? assembly)
{
    public override string ToString() => (ns.Length > 0 ? ns + "." : "") + name + (assembly != null ? $" [{assembly}]" : "");
}
