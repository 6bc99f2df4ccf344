using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>A shader lit by one directional light and an ambient colour, set as uniforms.</summary>
internal abstract class LightShader
{
    private int _lightDirection;
    private int _lightColor;
    private int _ambientColor;

    public Shader Shader { get; private set; }

    /// <summary>Whether the shader was built (read once at load: the draw loops ask per mesh).</summary>
    public bool IsValid { get; private set; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void Unload()
    {
        if (IsValid)
        {
            Raylib.UnloadShader(Shader);
            IsValid = false;
        }
    }

    protected void Load(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
    }
}
