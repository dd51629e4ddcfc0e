namespace Stackslide.Engine.Rendering;

/// <summary>
/// Names one of the engine's GLSL programs. The backend owns the program itself; materials only say
/// which one draws them and which property names it reads.
/// </summary>
public sealed class Shader
{
    /// <summary>Diffuse + ambient lighting of "_BaseColor" × "_BaseMap", plus "_EmissionColor"; a rim light while "DR_RIM_ON" is on.</summary>
    public static readonly Shader lit = new("Lit");

    /// <summary>"_BaseColor" × "_BaseMap" × vertex colour, no lighting (lines, trails, particles, flat shapes).</summary>
    public static readonly Shader unlit = new("Unlit");

    /// <summary>A vertical gradient from "_BottomColor" through "_HorizonColor" to "_TopColor", drawn behind everything.</summary>
    public static readonly Shader sky = new("Sky");

    /// <summary>
    /// A band of light between the floats "EDGE_1" and "EDGE_2" (0…1 across the surface), its coordinate
    /// shifted by "TEXTURE_OFFSET" and turned by "TEXTURE_ROTATION" (degrees), tinted by "MAIN_COLOR"; always blended.
    /// </summary>
    public static readonly Shader shiny = new("Shiny", transparent: true);

    static readonly Shader[] all = { lit, unlit, sky, shiny };

    /// <summary>The program's name ("Lit", "Unlit", "Sky", "Shiny"), as <see cref="Find"/> takes it.</summary>
    public readonly string name;

    /// <summary>Drawn blended after the opaque objects whatever the material's colour.</summary>
    public readonly bool transparent;

    Shader(string name, bool transparent = false)
    {
        this.name = name;
        this.transparent = transparent;
    }

    /// <summary>The shader with this name, or null.</summary>
    public static Shader? Find(string name)
    {
        foreach (var shader in all)
            if (string.Equals(shader.name, name, StringComparison.OrdinalIgnoreCase)) return shader;
        return null;
    }

    /// <summary>The shader's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
