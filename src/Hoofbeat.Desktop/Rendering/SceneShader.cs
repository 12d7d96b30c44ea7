using System.Numerics;
using Raylib_cs;
using PColor = Hoofbeat.Platform.Color;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// The shader of the 3D scene: directional light and ambient, linear fog, texture times colour, the road's
/// bend ahead of the camera, and an inflated flat-colour pass for outlines. Its batched form takes meshes
/// already in world space with colours per vertex, which spares a software GL two matrices per vertex.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    // Light and fog are worked out per vertex: the scene is flat-faced primitives under one directional light, so
    // that looks the same as per pixel and leaves a software GL's fragment stage a texture fetch and a mix.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matViewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float inflate;
        uniform vec3 camPos;
        uniform vec3 camRight;
        uniform vec3 camAhead;
        uniform vec2 bend;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        uniform vec3 fogRange;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out float fragFog;
        void main()
        {
        #ifdef BATCHED
            // Batches come in world space with their colours per vertex.
            vec3 normal = normalize(vertexNormal);
            vec3 world = vertexPosition;
            vec4 color = vertexColor;
        #else
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz + normal * inflate;
            vec4 color = colDiffuse;
        #endif
            // Curved world: everything bends away with the square of its distance ahead of the camera.
            float ahead = max(dot(world - camPos, camAhead), 0.0);
            float k = ahead * ahead;
            world += camRight * (bend.x * k);
            world.y -= bend.y * k;
            fragTexCoord = vertexTexCoord;
            float diffuse = max(dot(normal, -lightDir), 0.0);
            // Colour and light travel to the pixels as one value: every value passed costs a software GL per triangle.
            fragTint = vec4(color.rgb * mix(vec3(1.0), ambient + lightColor * diffuse, lit), color.a);
            fragFog = fogRange.z * clamp((length(world - camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = matViewProjection * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 shade = texture(texture0, fragTexCoord) * fragTint;
            // Fully clear texels (cut-out textures) must not hide what is behind them.
            if (shade.a < 0.004) discard;
            finalColor = vec4(mix(shade.rgb, fogColor, fragFog), shade.a);
        }
        """;

    private readonly int mModel, mNormal, mViewProjection, mColor, mTexture;
    private readonly int mCamPos, mCamRight, mCamAhead, mBend, mInflate;
    private readonly int mLightDir, mLightColor, mAmbient, mLit, mFogColor, mFogRange;
    /// <summary>
    /// Last values sent by SetPass. NaN equals nothing, not even itself, so the first SetPass after
    /// a reset sends both.
    /// </summary>
    private float mLitValue = float.NaN;
    private float mInflateValue = float.NaN;

    public SceneShader(bool batched)
    {
        var vertex = batched ? VertexSource.Replace("#version 330\n", "#version 330\n#define BATCHED\n", StringComparison.Ordinal) : VertexSource;
        Shader = Raylib.LoadShaderFromMemory(vertex, FragmentSource);
        mModel = Raylib.GetShaderLocation(Shader, "matModel");
        mNormal = Raylib.GetShaderLocation(Shader, "matNormal");
        mViewProjection = Raylib.GetShaderLocation(Shader, "matViewProjection");
        mColor = Raylib.GetShaderLocation(Shader, "colDiffuse");
        mTexture = Raylib.GetShaderLocation(Shader, "texture0");
        mCamPos = Raylib.GetShaderLocation(Shader, "camPos");
        mCamRight = Raylib.GetShaderLocation(Shader, "camRight");
        mCamAhead = Raylib.GetShaderLocation(Shader, "camAhead");
        mBend = Raylib.GetShaderLocation(Shader, "bend");
        mInflate = Raylib.GetShaderLocation(Shader, "inflate");
        mLightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        mLightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        mAmbient = Raylib.GetShaderLocation(Shader, "ambient");
        mLit = Raylib.GetShaderLocation(Shader, "lit");
        mFogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        mFogRange = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>
    /// raylib can hand back its own default program when a build fails, and that one passes
    /// IsShaderValid, hence the second test.
    /// </summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Makes this the GL program, with the camera's matrices (System.Numerics form; the view keeps distances)
    /// and texture unit 0.
    /// </summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Use();
        Rlgl.SetUniformMatrix(mViewProjection, Matrix4x4.Transpose(view * projection));
        var unit = 0;
        Rlgl.SetUniform(mTexture, &unit, (int)ShaderUniformDataType.Int, 1);
        mLitValue = mInflateValue = float.NaN;
    }

    /// <summary>Makes this the GL program for the draws that follow.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Per draw: the object's world matrix (System.Numerics form) and its colour.</summary>
    public void SetObject(in Matrix4x4 world, PColor color)
    {
        Rlgl.SetUniformMatrix(mModel, Matrix4x4.Transpose(world));
        // Normals go through the inverse transpose; in raylib's transposed layout that is the plain inverse.
        Matrix4x4.Invert(world, out var inverse);
        // An object scaled by 2 along x has its normals' x halved, which keeps them square to the
        // surface. The inverse's translation only reaches w, which the shader drops.
        Rlgl.SetUniformMatrix(mNormal, inverse);
        var c = new Vector4(color.R, color.G, color.B, color.A);
        Rlgl.SetUniform(mColor, &c, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// right and ahead should be unit vectors: ahead's length scales the measured distance, which
    /// is then squared, and right's scales the sideways shift. A zero bend leaves the world
    /// straight.
    /// </summary>
    public void SetCamera(Vector3 position, Vector3 right, Vector3 ahead, Vector2 bend)
    {
        Set(mCamPos, position);
        Set(mCamRight, right);
        Set(mCamAhead, ahead);
        Raylib.SetShaderValue(Shader, mBend, &bend, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// direction is the way the light travels, as the shader negates it, and must not be zero,
    /// since normalising a zero vector gives NaN. The colours' alpha is ignored.
    /// </summary>
    public void SetLight(Vector3 direction, PColor color, PColor ambient)
    {
        Set(mLightDir, Vector3.Normalize(direction));
        Set(mLightColor, new Vector3(color.R, color.G, color.B));
        Set(mAmbient, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    /// <summary>
    /// When off, the third component multiplies the fog to zero, so start, end and colour have no
    /// effect.
    /// </summary>
    public void SetFog(bool on, PColor color, float start, float end)
    {
        Set(mFogColor, new Vector3(color.R, color.G, color.B));
        Set(mFogRange, new Vector3(start, end, on ? 1f : 0f));
    }

    /// <summary>Per draw: lit or flat colour, and how far to push the surface out along its normals.</summary>
    public void SetPass(bool lit, float inflate)
    {
        // Uniform changes cost a software GL dearly: send only what differs from the last draw.
        SetChanged(mLit, ref mLitValue, lit ? 1f : 0f);
        SetChanged(mInflate, ref mInflateValue, inflate);
    }

    private static void SetChanged(int location, ref float last, float value)
    {
        if (value == last) return;
        last = value;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>
    /// value is a by-value parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
