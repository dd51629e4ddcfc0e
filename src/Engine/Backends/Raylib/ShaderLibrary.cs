using System.Reflection;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// The engine's GLSL programs, compiled on first use. A material keyword the shader knows (DR_RIM_ON for
/// the lit shader) selects a variant compiled with that define, as shader keywords do.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    public const string RimKeyword = "DR_RIM_ON";

    readonly Dictionary<(string, string), GpuProgram> programs = new();

    public GpuProgram For(Material material)
    {
        var shader = material.shader;
        if (shader == Shader.lit) return Get("lit", material.IsKeywordEnabled(RimKeyword) ? RimKeyword : "", instanced: true);
        if (shader == Shader.shiny) return Get("unlit", "shiny", "", instanced: true);
        return Get("unlit", "", instanced: true);
    }

    public GpuProgram immediate => Get("unlit", "IMMEDIATE", instanced: false);
    public GpuProgram proceduralImage => Get("unlit", "procedural", "IMMEDIATE", instanced: false);
    public GpuProgram sky => Get("sky", "", instanced: false);

    GpuProgram Get(string name, string define, bool instanced) => Get(name, name, define, instanced);

    // Keyed by the source names as given, so a lookup builds no strings (it runs for every draw).
    GpuProgram Get(string vertex, string fragment, string define, bool instanced)
    {
        if (programs.TryGetValue((fragment, define), out var program)) return program;
        program = new GpuProgram(Source(vertex + ".vs", define), Source(fragment + ".fs", define), instanced);
        programs.Add((fragment, define), program);
        return program;
    }

    static string Source(string file, string define)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + file)
            ?? throw new InvalidOperationException($"shader '{file}' is not embedded in the engine");
        var text = new StreamReader(stream).ReadToEnd();
        if (define.Length == 0) return text;
        int endOfVersion = text.IndexOf('\n') + 1;
        return text[..endOfVersion] + "#define " + define + "\n" + text[endOfVersion..];
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Dispose();
        programs.Clear();
    }
}
