using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>One compiled GLSL program (a shader and a set of keyword defines) with its uniform locations looked up once.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public GpuProgram(string vertexSource, string fragmentSource, bool instanced)
    {
        shader = LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0) throw new InvalidOperationException("a GLSL program failed to compile; see the raylib log above");
        if (instanced)
            shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
    }

    public RlShader shader;

    // Uniforms stay in the program between draws: what was set for the last material (at its version) and
    // for the frame need not be set again. Only the instanced world programs are drawn this way; the
    // immediate one is shared by batches and shapes that set their own uniforms.
    Material? surface;
    int surfaceVersion;
    int sceneFrame = -1;

    /// <summary>True once per change of material or of its version: the caller then sets its uniforms.</summary>
    public bool NeedsSurface(Material material)
    {
        if (surface == material && surfaceVersion == material.version) return false;
        surface = material;
        surfaceVersion = material.version;
        return true;
    }

    /// <summary>True the first time in a frame: the caller then sets the frame's light and view.</summary>
    public bool NeedsScene(int frame)
    {
        if (sceneFrame == frame) return false;
        sceneFrame = frame;
        return true;
    }

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = GetShaderLocation(shader, uniform);
            locations.Add(uniform, location);
        }
        return location;
    }

    public void Set(string uniform, float value)
    {
        int location = Location(uniform);
        if (location >= 0) SetShaderValue(shader, location, &value, UniformType.Float);
    }

    public void Set(string uniform, int value)
    {
        int location = Location(uniform);
        if (location >= 0) SetShaderValue(shader, location, &value, UniformType.Int);
    }

    public void Set(string uniform, Vector2 value)
    {
        int location = Location(uniform);
        if (location >= 0) SetShaderValue(shader, location, &value, UniformType.Vec2);
    }

    public void Set(string uniform, Vector3 value)
    {
        int location = Location(uniform);
        if (location >= 0) SetShaderValue(shader, location, &value, UniformType.Vec3);
    }

    public void Set(string uniform, Vector4 value)
    {
        int location = Location(uniform);
        if (location >= 0) SetShaderValue(shader, location, &value, UniformType.Vec4);
    }

    public void Set(string uniform, Color value) => Set(uniform, value.ToVector4());

    public void Dispose() => UnloadShader(shader);
}
