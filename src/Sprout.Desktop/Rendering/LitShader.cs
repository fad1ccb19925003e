/*
 * Compiles the GLSL program that draws the instanced meshes and sets its uniforms. The constructor
 * looks up the uniform locations once and tells Raylib where the matrices go. SceneRenderer then
 * calls SetLight once per frame and SetSurface before each batch, because uniform values stay in
 * the program until they are overwritten. Creating, using and disposing it all need a live OpenGL
 * context.
 */
using System.Numerics;
using Raylib_cs;

namespace Sprout.Desktop.Rendering;

/// <summary>The instanced, lit surface shader: one directional light, ambient, material colour, texture and emission.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Each instance brings its own model matrix as a vertex attribute, while mvp is shared by the
    /// whole draw. The inverse transpose keeps normals perpendicular to the surface under
    /// non-uniform scale.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            mat3 normalMatrix = transpose(inverse(mat3(instanceTransform)));
            fragNormal = normalMatrix * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points the way the light travels, hence the negation in the dot product.
    /// With ambient 0.2 and white light arriving 60 degrees off the normal, the base colour is
    /// scaled by 0.2 + 0.5 = 0.7. Emission is added to lit and unlit surfaces alike, and alpha is
    /// left out of the lighting.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 baseColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = baseColor.rgb * (ambientColor + lightColor * diffuse);
            finalColor = vec4(mix(lit, baseColor.rgb, unlit) + emissionColor, baseColor.a);
        }
        """;

    private readonly int _lightDirection, _lightColor, _ambient, _emission, _unlit;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile (OpenGL 3.3 is required)");
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        // The model slot holds an attribute location here, not a uniform one, because
        // DrawMeshInstanced feeds the per-instance matrices through it.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _emission = Raylib.GetShaderLocation(Shader, "emissionColor");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Expects a unit direction already converted to Raylib's space; the shader does not normalise
    /// it.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The flag is sent as a float because the shader uses it as a mix weight: 1 selects the plain
    /// base colour, 0 the lit one.
    /// </summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
