using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// A small GLSL 330 shader for instanced drawing: one directional light with Lambert diffuse, a hemisphere-tinted
/// ambient term and an emissive colour. Each instance's model matrix arrives as a vertex attribute with its colours
/// packed into the bottom row, which an affine transform leaves free (see <see cref="InstanceBatch"/>). Raylib binds
/// the view-projection; the light is set here.
/// </summary>
internal sealed class LitShader : LightShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        flat out vec3 fragEmissive;
        flat out float fragLit;

        vec3 unpackBytes(float bytes)
        {
            float r = floor(bytes / 65536.0);
            float g = floor((bytes - r * 65536.0) / 256.0);
            float b = bytes - r * 65536.0 - g * 256.0;
            return vec3(r, g, b) / 255.0;
        }

        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            float alpha = mod(tint.y, 256.0);
            fragColor = vec4(unpackBytes(tint.x), alpha / 255.0);
            fragEmissive = unpackBytes(tint.z);
            fragLit = floor(tint.y / 256.0);

            // The model is translate * rotate * scale, so the normal matrix is the model divided by the squared scale.
            mat3 m = mat3(model);
            vec3 squaredScale = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            fragNormal = m * (vertexNormal / squaredScale);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in vec3 fragEmissive;
        flat in float fragLit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            if (fragLit < 0.5)
            {
                finalColor = fragColor;
                return;
            }

            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
            vec3 lit = fragColor.rgb * (ambient + lightColor * diffuse) + fragEmissive;
            finalColor = vec4(lit, fragColor.a);
        }
        """;

    public unsafe void Load()
    {
        Load(VertexSource, FragmentSource);
        if (IsValid)
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
    }
}
