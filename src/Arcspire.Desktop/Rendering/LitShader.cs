using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// A small GLSL 330 shader: one directional light with Lambert diffuse, a hemisphere-tinted ambient term and
/// an emissive colour. Raylib binds the matrices and <c>colDiffuse</c>; the rest is set here.
/// </summary>
internal sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emissive;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
            vec3 lit = colDiffuse.rgb * (ambient + lightColor * diffuse) + emissive;
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    private int _lightDirection;
    private int _lightColor;
    private int _ambientColor;
    private int _emissive;

    public Shader Shader { get; private set; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void Load()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
    }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetEmissive(Vector3 emissive) => Raylib.SetShaderValue(Shader, _emissive, emissive, ShaderUniformDataType.Vec3);

    public void Unload()
    {
        if (IsValid)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
