/*
 * Compiles the scene's GLSL program, looks up its uniform locations once, and offers setters that
 * send values to it. A pass starts with Begin, which enables the program and forgets the cached
 * per-draw values; camera, light and fog follow, then SetObject and SetPass before each draw.
 * SetObject and SetPass write to whichever program is enabled, so another program must not be
 * enabled between Begin and the draws. Construction and Dispose need a live GL context.
 */
using System.Numerics;
using Raylib_cs;
using PColor = Hoofbeat.Platform.Color;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: directional light and ambient, linear fog, texture times colour, the
/// road's bend ahead of the camera, and an inflated flat-colour pass for outlines.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>
    /// The attribute names are raylib's defaults, which ties them to the buffers of meshes it
    /// uploads. Inflation is added after the model matrix, so an outline's width is in world units
    /// whatever the object's scale. The bend is measured from the unbent position, and points
    /// behind the camera stay put: 50 units ahead, bend.y = 0.001 lowers a point by 2500 × 0.001 =
    /// 2.5.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec3 camPos;
        uniform vec3 camRight;
        uniform vec3 camAhead;
        uniform vec2 bend;
        uniform float inflate;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragView;
        void main()
        {
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz + normal * inflate;
            // Curved world: everything bends away with the square of its distance ahead of the camera.
            float ahead = max(dot(world - camPos, camAhead), 0.0);
            float k = ahead * ahead;
            world += camRight * (bend.x * k);
            world.y -= bend.y * k;
            vec4 view = matView * vec4(world, 1.0);
            fragTexCoord = vertexTexCoord;
            fragNormal = normal;
            fragView = view.xyz;
            gl_Position = matProjection * view;
        }
        """;

    /// <summary>
    /// lit blends between plain white light (0) and ambient plus directional light (1). fogRange
    /// holds start, end and an on/off factor: with 20, 60 and 1, a point 30 away is a quarter
    /// fogged. The 0.001 floor avoids dividing by zero when start equals end. Fog changes only the
    /// colour, so see-through surfaces keep their alpha.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragView;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            // Fully clear texels (cut-out textures) must not hide what is behind them.
            if (albedo.a < 0.004) discard;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 light = mix(vec3(1.0), ambient + lightColor * diffuse, lit);
            vec3 rgb = albedo.rgb * light;
            float fog = fogRange.z * clamp((length(fragView) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), albedo.a);
        }
        """;

    private readonly int mModel, mNormal, mView, mProjection, mColor, mTexture;
    private readonly int mCamPos, mCamRight, mCamAhead, mBend, mInflate;
    private readonly int mLightDir, mLightColor, mAmbient, mLit, mFogColor, mFogRange;
    /// <summary>
    /// Last values sent by SetPass. NaN equals nothing, not even itself, so the first SetPass after
    /// a reset sends both.
    /// </summary>
    private float mLitValue = float.NaN;
    private float mInflateValue = float.NaN;

    public SceneShader()
    {
        // The names looked up below must match the uniforms in the sources exactly; an unknown
        // name gives location -1, which GL ignores without an error.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        mModel = Raylib.GetShaderLocation(Shader, "matModel");
        mNormal = Raylib.GetShaderLocation(Shader, "matNormal");
        mView = Raylib.GetShaderLocation(Shader, "matView");
        mProjection = Raylib.GetShaderLocation(Shader, "matProjection");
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

    /// <summary>Makes this the GL program, with the camera's matrices (System.Numerics form) and texture unit 0.</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.EnableShader(Shader.Id);
        // System.Numerics multiplies row vectors and keeps translation in the fourth row, while
        // the GLSL multiplies column vectors, so the matrices are transposed on the way.
        Rlgl.SetUniformMatrix(mView, Matrix4x4.Transpose(view));
        Rlgl.SetUniformMatrix(mProjection, Matrix4x4.Transpose(projection));
        var unit = 0;
        Rlgl.SetUniform(mTexture, &unit, (int)ShaderUniformDataType.Int, 1);
        // Makes the next SetPass send both values again rather than rely on what an earlier pass
        // left.
        mLitValue = mInflateValue = float.NaN;
    }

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
        var l = lit ? 1f : 0f;
        // The two values are cached separately, so an outline shell followed by its body resends
        // only what differs.
        if (l != mLitValue)
        {
            mLitValue = l;
            Rlgl.SetUniform(mLit, &l, (int)ShaderUniformDataType.Float, 1);
        }
        if (inflate == mInflateValue) return;
        mInflateValue = inflate;
        Rlgl.SetUniform(mInflate, &inflate, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>
    /// value is a by-value parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
