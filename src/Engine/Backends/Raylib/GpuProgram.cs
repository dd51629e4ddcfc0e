using System.Numerics;
using Stackslide.Engine.Core;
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
