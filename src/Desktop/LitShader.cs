/*
 * Compiles the GLSL program that meshes are drawn with and writes its uniforms. The constructor
 * builds the program and looks up each uniform's location once; the setters then write through
 * those locations. SetFrame carries the light, eye and screen size, SetViewProjection the camera,
 * and SetDraw what changes from one draw to the next. The last two write to whichever program is
 * bound, so the shader has to be bound before they are called. Model matrices come in as a
 * per-instance attribute, not as a uniform.
 */
using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The mesh shader: wrapped lambert light from the directional light, a sky-to-ground ambient, a faint rim
/// so shapes read against the floor; also unlit and outline-shell modes.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Normals go through the inverse transpose of the instance matrix, so they stay perpendicular
    /// to the surface under uneven scaling. Clip space is 2 units wide after the divide by w, hence
    /// the outline's factor 2 / viewport, and multiplying by clip.w cancels that divide so the
    /// width does not shrink with distance: 3 pixels on a 1200 pixel wide screen move x by 0.005,
    /// which is 3 pixels again. A normal pointing straight at the camera has no screen direction,
    /// and its vertex stays put.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTransform;
        uniform float outlineWidth;
        uniform vec2 viewport;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            vec4 clip = mvp * world;
            if (outlineWidth > 0.0)
            {
                // Push the shell out along the normal as seen on screen, by a fixed number of pixels.
                vec2 n = (mvp * instanceTransform * vec4(vertexNormal, 0.0)).xy;
                if (dot(n, n) > 1e-12) clip.xy += normalize(n) * outlineWidth * 2.0 / viewport * clip.w;
            }
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// Wrapping carries light past the edge: a face turned to the light gets 1, one side-on gets
    /// 0.5 / 1.5 = 0.33, and it reaches 0 only at a dot product of -0.5. Ambient runs from 0.78 for
    /// a normal pointing down to 1.12 for one pointing up, and the rim adds at most 0.18. Any
    /// shading value but 0 skips all this and gives the plain colour.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int shading;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (shading == 0)
            {
                // Lit faces are always the outer ones (the host culls the others), so the normal needs no flip.
                vec3 n = normalize(fragNormal);
                vec3 toLight = -normalize(lightDirection);
                float wrapped = clamp((dot(n, toLight) + 0.5) / 1.5, 0.0, 1.0);
                vec3 ambient = ambientColor * mix(0.78, 1.12, 0.5 + 0.5 * n.y);
                vec3 toEye = normalize(viewPosition - fragPosition);
                float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * 0.18;
                color = base.rgb * (ambient + lightColor * wrapped) + vec3(rim);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// Locations stay fixed once the program is linked, so they are looked up by name only in the
    /// constructor.
    /// </summary>
    private readonly int texTransform;
    private readonly int outlineWidth;
    private readonly int viewport;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int shading;
    /// <summary>
    /// Holds view and projection only, despite its name: the vertex shader applies the model matrix
    /// from instanceTransform first.
    /// </summary>
    private readonly int mvp;
    private readonly int colDiffuse;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The mesh shader did not compile.");
        // Instanced draws feed each instance's model matrix through this attribute.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        // Locs is a pointer, so the entry set above is also seen through this copy of the struct.
        Shader = shader;
        texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
        outlineWidth = Raylib.GetShaderLocation(Shader, "outlineWidth");
        viewport = Raylib.GetShaderLocation(Shader, "viewport");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        shading = Raylib.GetShaderLocation(Shader, "shading");
        mvp = Raylib.GetShaderLocation(Shader, "mvp");
        colDiffuse = Raylib.GetShaderLocation(Shader, "colDiffuse");
        InstanceAttribute = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        // The only texture unit the shader samples.
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "texture0"), 0, ShaderUniformDataType.Sampler2D);
    }

    public Shader Shader { get; }

    /// <summary>The first of the four attribute slots that take each instance's model matrix, column by column.</summary>
    public int InstanceAttribute { get; }

    /// <summary>
    /// SetShaderValue enables the shader itself, so this needs no bound shader. The light vector is
    /// the way the light travels, as the fragment shader negates it, and must not have zero length.
    /// The screen size is in pixels and divides the outline width, so neither side may be 0.
    /// </summary>
    public void SetFrame(Vector3 light, Vector3 lightRgb, Vector3 ambient, Vector3 eye, Vector2 screen)
    {
        Raylib.SetShaderValue(Shader, lightDirection, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lightRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewport, screen, ShaderUniformDataType.Vec2);
    }

    /// <summary>With the shader bound: the camera's view and projection, for every draw that follows.</summary>
    public void SetViewProjection(Matrix4x4 viewProjection) => Rlgl.SetUniformMatrix(mvp, viewProjection);

    /// <summary>
    /// With the shader bound, per draw: 0 lit, 1 unlit, 2 outline shell; texture scale and offset; outline width
    /// in pixels; the material's colour.
    /// </summary>
    public void SetDraw(int mode, Vector4 textureTransform, float outlinePixels, Engine.Color color)
    {
        // Channels outside 0 to 1 are cut off, so 1.4 becomes 1.
        var tint = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        // Uniforms keep their value between draws, so all four are written each time; otherwise an
        // outline's width would carry over into the next mesh. The shell is pushed out by a width
        // above 0, not by mode 2.
        Rlgl.SetUniform(shading, &mode, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(texTransform, &textureTransform, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(outlineWidth, &outlinePixels, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(colDiffuse, &tint, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Needs the window's graphics context still open, and nothing may draw with the shader
    /// afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
