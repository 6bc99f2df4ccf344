using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// The light of <see cref="LitShader"/> worked out per corner, for meshes already placed in world space
/// (<see cref="LitVertexStream"/>): each corner carries its world position, its normal (any length), its colour and,
/// in the tangent attribute, its emissive colour. The fragments only take the interpolated colour.
/// </summary>
internal sealed class VertexLitShader : LightShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
            fragColor = vec4(vertexColor.rgb * (ambient + lightColor * diffuse) + vertexTangent.rgb, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public void Load() => Load(VertexSource, FragmentSource);
}
