/*
 * Keeps the engine's Core namespace from depending on the rest of the engine or on outside
 * libraries. TypeArrows reads a built assembly and lists which type names which; the first test
 * filters those arrows for ones that leave Core. The second runs the same reader over the small
 * nested types here, each naming a target in its own way, to show that the first test would
 * notice.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class LayerTests
{
    /// <summary>
    /// Compared for equality, so a namespace below Core counts as outside it.
    /// </summary>
    const string core = "Stackslide.Engine.Core";

    static bool IsFramework(string assembly) => assembly.StartsWith("System", StringComparison.Ordinal) || assembly is "netstandard" or "mscorlib";

    // Every other room of the engine leans on Core; Core leaning back on one (or on a library only a room
    // above uses) would tie them into one knot.
    static bool LeavesCore(TypeName to) =>
        to.assembly == null ? to.ns.StartsWith("Stackslide.Engine", StringComparison.Ordinal) && to.ns != core : !IsFramework(to.assembly);

    /// <summary>
    /// The message lists each offending pair in sorted order, so a failure says which type to look
    /// at.
    /// </summary>
    [Fact]
    public void Core_names_nothing_of_the_engine_outside_it_and_no_library_but_dotnet()
    {
        using var arrows = new TypeArrows(typeof(Runtime).Assembly.Location);
        var outward = arrows.All()
            .Where(a => a.from.ns == core && LeavesCore(a.to))
            .Select(a => $"{a.from} → {a.to}")
            .Order()
            .ToList();
        Assert.True(outward.Count == 0, "Core names what lies outside it:\n" + string.Join("\n", outward));
    }

    public class Target
    {
        /// <summary>
        /// Must stay a static readonly field. The value of a const is copied into the code that
        /// uses it, and ByStaticField would then hold no reference to Target.
        /// </summary>
        public static readonly string label = "";
        public static Target Make() => new();
    }

    public interface ITarget;

    [AttributeUsage(AttributeTargets.All)]
    public sealed class TargetAttribute : Attribute;

    public class ByBase : Target;
    public class ByInterface : ITarget;
    [Target] public class ByAttribute;
    /// <summary>
    /// Metadata names a generic type with its number of type parameters, hence the literal
    /// "ByConstraint`1" in the cases below, where nameof would give the name without the suffix.
    /// </summary>
    public class ByConstraint<T> where T : Target;
    public class ByField { public Target? value; }
    public class ByGenericArgument { public List<Target>? values; }
    public class BySignature { public static void Take(Target? value) { } }
    public class ByStaticField { public static string Read() => Target.label; }
    /// <summary>
    /// Returns object, not Target, so the signature gives nothing away and the call in the body has
    /// to be found. ByGenericMethod and ByLambda hide their target the same way.
    /// </summary>
    public class ByCall { public static object Call() => Target.Make(); }
    public class ByTypeTest { public static bool Test(object o) => o is ITarget; }
    public class ByToken { public static Type Token() => typeof(Target); }
    public class ByGenericMethod { public static object Made() => Activator.CreateInstance<Target>(); }
    public class ByLambda { public static Func<object> Later() => () => Target.label.Length; }

    /// <summary>Each fixture names a target in one way only; the reader must see every way, or the rule above could pass blind.</summary>
    [Theory]
    [InlineData(nameof(ByBase), nameof(Target))]
    [InlineData(nameof(ByInterface), nameof(ITarget))]
    [InlineData(nameof(ByAttribute), nameof(TargetAttribute))]
    [InlineData("ByConstraint`1", nameof(Target))]
    [InlineData(nameof(ByField), nameof(Target))]
    [InlineData(nameof(ByGenericArgument), nameof(Target))]
    [InlineData(nameof(BySignature), nameof(Target))]
    [InlineData(nameof(ByStaticField), nameof(Target))]
    [InlineData(nameof(ByCall), nameof(Target))]
    [InlineData(nameof(ByTypeTest), nameof(ITarget))]
    [InlineData(nameof(ByToken), nameof(Target))]
    [InlineData(nameof(ByGenericMethod), nameof(Target))]
    [InlineData(nameof(ByLambda), nameof(Target))]
    public void The_reader_sees_a_type_named_in_any_part_of_a_declaration_or_a_body(string fixture, string target)
    {
        using var arrows = new TypeArrows(typeof(LayerTests).Assembly.Location);
        string from = $"{nameof(LayerTests)}+{fixture}", to = $"{nameof(LayerTests)}+{target}";
        // The compiler moves a lambda's body into a class nested in its declaring type, so arrows
        // from types nested in the fixture count as well. The "+" in the prefix keeps out fixtures
        // whose names merely begin alike.
        Assert.Contains(arrows.All(), a => (a.from.name == from || a.from.name.StartsWith(from + "+", StringComparison.Ordinal)) && a.to.name == to);
    }
}
