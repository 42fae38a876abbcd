using System.Numerics;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// A shader built from source, the one way the lit pass and the painters load theirs, look up
/// their uniforms (once each, by name) and set them.
/// </summary>
internal sealed class ShaderProgram(string vertex, string fragment) : IDisposable
{
    public Shader Shader { get; } = Raylib.LoadShaderFromMemory(vertex, fragment);

    /// <summary>Where the uniform of that name is fed; -1 when the shader has none (setting it then does nothing).</summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector2[] values) => Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec2, values.Length);

    public void Set(int location, Vector4[] values) => Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec4, values.Length);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
