using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The mesh shader: wrapped lambert light from the directional light, a sky-to-ground ambient, a faint rim
/// so shapes read against the floor, worked out per corner; also unlit and outline-shell modes. Each mode (and
/// a lit one with a texture) is its own program, compiled on first use: a software renderer runs both sides of
/// a branch for every corner and pixel, so a texture read or light sum a draw does not need would still be paid for.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int Lit = 0, LitTextured = 1, Unlit = 2, Outline = 3;

    /// <summary>The first of the four attribute slots that take each instance's model matrix, column by column.</summary>
    public const int InstanceAttribute = 10;

    private static readonly string[] Defines = ["#define LIT\n", "#define LIT\n#define TEXTURED\n", "#define TEXTURED\n", "#define OUTLINE\n"];

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        #ifdef TEXTURED
        uniform vec4 texTransform;
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        uniform vec3 viewPosition;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        #if defined(LIT) && defined(TEXTURED)
        out float fragRim;
        #endif
        #ifdef OUTLINE
        uniform float outlineWidth;
        uniform vec2 viewport;
        #endif
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec4 clip = mvp * world;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
        #endif
        #ifdef LIT
            // Lit per corner: the faces are flat, or rounded with many small ones, so per pixel would look the same
            // at many times the cost. Lit faces are always the outer ones (the host culls the others).
            vec3 n = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            float wrapped = clamp((dot(n, toLight) + 0.5) / 1.5, 0.0, 1.0);
            vec3 ambient = ambientColor * mix(0.78, 1.12, 0.5 + 0.5 * n.y);
            base.rgb *= ambient + lightColor * wrapped;
            float edge = 1.0 - clamp(dot(n, normalize(viewPosition - world.xyz)), 0.0, 1.0);
            float rim = edge * edge * edge * 0.18;
        #ifdef TEXTURED
            fragRim = rim;
        #else
            base.rgb += vec3(rim);
        #endif
        #endif
        #ifdef OUTLINE
            // Push the shell out along the normal as seen on screen, by a fixed number of pixels.
            vec2 pushed = (mvp * (instanceTransform * vec4(vertexNormal, 0.0))).xy;
            if (dot(pushed, pushed) > 1e-12) clip.xy += normalize(pushed) * outlineWidth * 2.0 / viewport * clip.w;
        #endif
            fragColor = base;
            gl_Position = clip;
        }
        """;

    private const string Fragment = """
        in vec4 fragColor;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if defined(LIT) && defined(TEXTURED)
        in float fragRim;
        #endif
        void main()
        {
            vec4 color = fragColor;
        #ifdef TEXTURED
            color *= texture(texture0, fragTexCoord);
        #endif
        #if defined(LIT) && defined(TEXTURED)
            color.rgb += vec3(fragRim);
        #endif
            finalColor = color;
        }
        """;

    private readonly Program?[] programs = new Program?[Defines.Length];
    private Program? bound;
    private int frame;
    private Vector3 toLight, lightRgb, ambient, eye;
    private Vector2 screen;
    private Matrix4x4 viewProjection;

    /// <summary>This frame's light, eye and screen, for every mode.</summary>
    public void SetFrame(Vector3 light, Vector3 lightColor, Vector3 ambientColor, Vector3 viewPosition, Vector2 screenSize)
    {
        toLight = -light;
        lightRgb = lightColor;
        ambient = ambientColor;
        eye = viewPosition;
        screen = screenSize;
    }

    /// <summary>Starts a run of draws from the camera's view and projection; each mode takes the frame's values when first bound.</summary>
    public void Begin(Matrix4x4 cameraViewProjection)
    {
        frame++;
        viewProjection = cameraViewProjection;
        bound = null;
    }

    /// <summary>
    /// Binds the program of one mode (if another is bound) and sets its per-draw values: texture scale and
    /// offset, outline width in pixels, the material's colour.
    /// </summary>
    public void Use(int mode, Vector4 textureTransform, float outlinePixels, Engine.Color color)
    {
        var program = programs[mode] ??= new Program(Defines[mode]);
        if (program != bound)
        {
            Rlgl.EnableShader(program.Shader.Id);
            bound = program;
            if (program.Frame != frame) program.SetFrame(frame, this);
        }
        var tint = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        Set(program.TexTransform, &textureTransform, ShaderUniformDataType.Vec4);
        Set(program.OutlineWidth, &outlinePixels, ShaderUniformDataType.Float);
        Set(program.ColDiffuse, &tint, ShaderUniformDataType.Vec4);
    }

    /// <summary>Leaves no program bound, so the library's own drawing finds its state.</summary>
    public void Release()
    {
        Rlgl.DisableShader();
        bound = null;
    }

    public void Dispose()
    {
        foreach (var program in programs)
            if (program is not null) Raylib.UnloadShader(program.Shader);
    }

    private static void Set(int location, void* value, ShaderUniformDataType type)
    {
        // A mode that does not use a value has no location for it.
        if (location >= 0) Rlgl.SetUniform(location, value, (int)type, 1);
    }

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int TexTransform, OutlineWidth, ColDiffuse;
        private readonly int mvp, viewport, toLight, lightColor, ambientColor, viewPosition;

        public Program(string defines)
        {
            Shader = Raylib.LoadShaderFromMemory("#version 330\n" + defines + Vertex, "#version 330\n" + defines + Fragment);
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The mesh shader did not compile.");
            TexTransform = Raylib.GetShaderLocation(Shader, "texTransform");
            OutlineWidth = Raylib.GetShaderLocation(Shader, "outlineWidth");
            ColDiffuse = Raylib.GetShaderLocation(Shader, "colDiffuse");
            mvp = Raylib.GetShaderLocation(Shader, "mvp");
            viewport = Raylib.GetShaderLocation(Shader, "viewport");
            toLight = Raylib.GetShaderLocation(Shader, "toLight");
            lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
            ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
            viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
            // The only texture unit the textured modes sample.
            var sampler = Raylib.GetShaderLocation(Shader, "texture0");
            if (sampler >= 0) Raylib.SetShaderValue(Shader, sampler, 0, ShaderUniformDataType.Sampler2D);
        }

        public int Frame { get; private set; }

        // With this program bound.
        public void SetFrame(int frame, LitShader s)
        {
            Frame = frame;
            var m = s.viewProjection;
            if (mvp >= 0) Rlgl.SetUniformMatrix(mvp, m);
            fixed (Vector3* light = &s.toLight, rgb = &s.lightRgb, amb = &s.ambient, eye = &s.eye)
            {
                Set(toLight, light, ShaderUniformDataType.Vec3);
                Set(lightColor, rgb, ShaderUniformDataType.Vec3);
                Set(ambientColor, amb, ShaderUniformDataType.Vec3);
                Set(viewPosition, eye, ShaderUniformDataType.Vec3);
            }
            fixed (Vector2* size = &s.screen) Set(viewport, size, ShaderUniformDataType.Vec2);
        }
    }
}
