using Raylib_cs;

namespace PlayHub;

/// <summary>
/// The programs the scene is drawn with, one variant for each thing a surface needs, so that software GL
/// (which runs both sides of a branch) never pays for lights, fog, textures or cut-offs a surface does not use.
/// Mesh variants: ambient and directional lights per vertex (exact on flat faces), point and spot lights per
/// pixel (a variant for 1, 2, 3, 4 and 8 of them, <see cref="LocalSlots"/>: a loop of a fixed count costs software GL
/// far less a pixel than one a uniform bounds, and a variant for every count would take a compile each at a stage's
/// first frame), a texture or plain colour, fog by its mode, alpha cut-off and fill limit, or unlit. The batch variants
/// draw raylib's immediate batch (sprites, texts, lines, particles), without fog or with each fog mode.
/// Variants compile on first use.
/// </summary>
public static class ShaderLibrary
{
    public const int MaxDirectionalLights = 4;
    public const int MaxLocalLights = 8;

    /// <summary>Attribute slots of the per-instance model matrix (four in a row) and colour in every mesh program.</summary>
    public const int InstanceTransformSlot = 10;
    public const int InstanceColorSlot = 14;

    /// <summary>What a mesh program computes; the flags combine.</summary>
    [Flags]
    public enum Features
    {
        None = 0,
        Lit = 1,
        LocalLights = 2,
        Fog = 4,
        Clip = 8,
        Texture = 16,

        /// <summary>With <see cref="Fog"/>: exponential fog instead of linear.</summary>
        FogExponential = 32,

        /// <summary>With <see cref="Fog"/>: squared exponential fog instead of linear.</summary>
        FogExponentialSquared = 64,
    }

    const string MeshVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        // Fixed places, clear of raylib's mesh attributes: a variant whose linker dropped an unused input
        // must not move these onto a slot the mesh's vertex array already feeds.
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 viewProjection;
        #ifdef TEXTURE
        uniform vec4 textureTransform;
        out vec2 fragTexCoord;
        #endif
        out vec4 fragColor;
        // The same position from every variant, bit for bit: the depth-only pass and the shading after it must agree.
        invariant gl_Position;
        #ifdef LIT
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int directionalCount;
        uniform vec3 directionalVector[4];
        uniform vec3 directionalColor[4];
        out vec3 fragLight;
        #endif
        #ifdef LOCAL_LIGHTS
        out vec3 fragNormal;
        out vec3 fragPosition;
        #endif
        #ifdef FOG
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        out float fragDepth;
        #endif
        #ifdef CLIP
        out float fragFill;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        #ifdef TEXTURE
            vec2 uv = vertexTexCoord * textureTransform.xy + textureTransform.zw;
            // Engine UVs start at the texture's lower-left corner, image rows at its top.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
        #endif
            fragColor = vertexColor * instanceColor;
        #ifdef LIT
            // The cofactors of the model's 3x3 part turn normals like its inverse transpose, up to a scale.
            vec3 c0 = instanceTransform[0].xyz;
            vec3 c1 = instanceTransform[1].xyz;
            vec3 c2 = instanceTransform[2].xyz;
            vec3 n = normalize(mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * vertexNormal);
            vec3 light = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            for (int i = 0; i < directionalCount; i++)
                light += directionalColor[i] * max(dot(n, -directionalVector[i]), 0.0);
            fragLight = light;
        #endif
        #ifdef LOCAL_LIGHTS
            fragNormal = n;
            fragPosition = world.xyz;
        #endif
        #ifdef FOG
            fragDepth = max(dot(world.xyz - cameraPosition, cameraForward), 0.0);
        #endif
        #ifdef CLIP
            fragFill = vertexTexCoord.y * 10.0;
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    const string FogFunction = """
        #ifdef FOG
        in float fragDepth;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        vec3 applyFog(vec3 rgb)
        {
        #if defined(FOG_EXP2)
            float f = fogParams.z * fragDepth;
            float visibility = exp(-f * f);
        #elif defined(FOG_EXP)
            float visibility = exp(-fogParams.z * fragDepth);
        #else
            float visibility = clamp((fogParams.y - fragDepth) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
        #endif
            return mix(fogColor, rgb, visibility);
        }
        #else
        vec3 applyFog(vec3 rgb) { return rgb; }
        #endif
        """;

    const string MeshFragment = """
        #ifdef TEXTURE
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        in vec4 fragColor;
        uniform vec3 emission;
        out vec4 finalColor;
        #ifdef LIT
        in vec3 fragLight;
        #endif
        #ifdef LOCAL_LIGHTS
        in vec3 fragNormal;
        in vec3 fragPosition;
        // Position and 1 / range squared; colour and the cone's offset; the direction towards the light times the
        // cone's scale, which with the offset maps the cosine to the cone's edge fade (zero, offset 1 for a point light).
        // A slot the draw has no light for is all zero, so it adds nothing.
        uniform vec4 localPosition[LOCAL_SLOTS];
        uniform vec4 localColor[LOCAL_SLOTS];
        uniform vec4 localDirection[LOCAL_SLOTS];
        #endif
        #ifdef CLIP
        in float fragFill;
        uniform vec2 clipLimits;
        #endif
        """ + "\n" + FogFunction + "\n" + """

        void main()
        {
        #ifdef TEXTURE
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
        #ifdef CLIP
            if (base.a < clipLimits.x || fragFill > clipLimits.y) discard;
        #endif
            vec3 rgb = base.rgb;
        #ifdef LIT
            vec3 light = fragLight;
        #ifdef LOCAL_LIGHTS
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < LOCAL_SLOTS; i++)
            {
                vec3 d = localPosition[i].xyz - fragPosition;
                float d2 = dot(d, d);
                // The direction to the light stays unnormalised: both cosines take the one inverse length.
                float inv = inversesqrt(max(d2, 1e-8));
                float f = clamp(1.0 - d2 * localPosition[i].w, 0.0, 1.0);
                float cone = clamp(dot(d, localDirection[i].xyz) * inv + localColor[i].w, 0.0, 1.0);
                light += localColor[i].rgb * (max(dot(n, d), 0.0) * inv * f * f * cone);
            }
        #endif
            rgb *= light;
        #endif
            rgb += emission;
            finalColor = vec4(applyFog(rgb), base.a);
        }
        """;

    const string BatchVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef FOG
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        out float fragDepth;
        #endif
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef FOG
            // The batch holds world positions: the model-view matrix is the camera's view alone.
            fragDepth = max(dot(vertexPosition - cameraPosition, cameraForward), 0.0);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string BatchFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        """ + "\n" + FogFunction + "\n" + """

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(applyFog(c.rgb), c.a);
        }
        """;

    /// <summary>One more than the largest <see cref="Features"/> value.</summary>
    public const int MeshVariants = 128;

    /// <summary>The light counts a local-light variant is compiled for, fewest first, the last <see cref="MaxLocalLights"/>.</summary>
    public static readonly int[] LocalSlotCounts = [1, 2, 3, 4, MaxLocalLights];

    /// <summary>The slots of the smallest local-light variant that holds <paramref name="count"/> lights; 0 for none.</summary>
    public static int LocalSlots(int count) => count <= 0 ? 0 : LocalSlotCounts[SlotTier(count)];

    /// <summary>The smallest of <see cref="LocalSlotCounts"/> that holds this many lights, by its place there (0 for none).</summary>
    public static int SlotTier(int count)
    {
        var tier = 0;
        while (tier < LocalSlotCounts.Length - 1 && LocalSlotCounts[tier] < count) tier++;
        return tier;
    }

    /// <summary>Batch programs: none, linear, exponential and squared exponential fog.</summary>
    public const int BatchSlots = 4;

    static readonly MeshProgram?[] meshPrograms = new MeshProgram?[MeshVariants * LocalSlotCounts.Length];
    static readonly BatchProgram?[] batchPrograms = new BatchProgram?[BatchSlots];

    /// <summary>Compiles the plainest variants, so that a driver without GL 3.3 is found at start; false when it refuses them.</summary>
    public static bool Load() => TryMesh(Features.Lit, 0) != null && TryMesh(Features.None, 0) != null && TryBatch(0) != null;

    /// <summary>
    /// The mesh program with these features, for <paramref name="localLights"/> point and spot lights (the variant
    /// with the fewest slots that holds them; at least one with <see cref="Features.LocalLights"/>). What a surface
    /// cannot use is dropped (local lights without lighting, a fog mode without fog).
    /// </summary>
    public static MeshProgram Mesh(Features features, int localLights = 1)
    {
        if ((features & Features.Lit) == 0) features &= ~Features.LocalLights;
        if ((features & Features.Fog) == 0) features &= ~(Features.FogExponential | Features.FogExponentialSquared);
        var slots = (features & Features.LocalLights) != 0 ? LocalSlots(Math.Max(localLights, 1)) : 0;
        return TryMesh(features, slots) ?? throw new InvalidOperationException($"the graphics driver refused the mesh program ({features}, {slots} local lights)");
    }

    /// <summary>The fog features of a fog mode.</summary>
    public static Features FogFeatures(Engine.FogMode mode) => Features.Fog | mode switch
    {
        Engine.FogMode.Exponential => Features.FogExponential,
        Engine.FogMode.ExponentialSquared => Features.FogExponentialSquared,
        _ => Features.None,
    };

    /// <summary>The batch program without fog (null) or with fog of that mode.</summary>
    public static BatchProgram Batch(Engine.FogMode? fog) =>
        BatchInSlot(fog switch { null => 0, Engine.FogMode.Exponential => 2, Engine.FogMode.ExponentialSquared => 3, _ => 1 });

    /// <summary>The batch program by its slot (<see cref="BatchProgram.Slot"/>): none, linear, exponential or squared exponential fog.</summary>
    public static BatchProgram BatchInSlot(int slot) =>
        TryBatch(Math.Clamp(slot, 0, BatchSlots - 1)) ?? throw new InvalidOperationException("the graphics driver refused the batch program");

    static MeshProgram? TryMesh(Features features, int localSlots)
    {
        var slot = (int)features + SlotTier(localSlots) * MeshVariants;
        var p = meshPrograms[slot];
        if (p != null) return p;
        var defines = "";
        if ((features & Features.Lit) != 0) defines += "#define LIT\n";
        if ((features & Features.LocalLights) != 0) defines += $"#define LOCAL_LIGHTS\n#define LOCAL_SLOTS {localSlots}\n";
        if ((features & Features.Fog) != 0) defines += "#define FOG\n";
        if ((features & Features.Clip) != 0) defines += "#define CLIP\n";
        if ((features & Features.Texture) != 0) defines += "#define TEXTURE\n";
        if ((features & Features.FogExponential) != 0) defines += "#define FOG_EXP\n";
        if ((features & Features.FogExponentialSquared) != 0) defines += "#define FOG_EXP2\n";
        var shader = Compile(defines, MeshVertex, MeshFragment);
        if (shader == null) return null;
        p = new MeshProgram(shader.Value, features, localSlots);
        meshPrograms[slot] = p;
        return p;
    }

    static BatchProgram? TryBatch(int slot)
    {
        if (batchPrograms[slot] is { } existing) return existing;
        var defines = slot switch { 0 => "", 1 => "#define FOG\n", 2 => "#define FOG\n#define FOG_EXP\n", _ => "#define FOG\n#define FOG_EXP2\n" };
        var shader = Compile(defines, BatchVertex, BatchFragment);
        if (shader == null) return null;
        return batchPrograms[slot] = new BatchProgram(shader.Value, slot);
    }

    static Shader? Compile(string defines, string vertex, string fragment)
    {
        var header = "#version 330\n" + defines;
        var shader = Raylib.LoadShaderFromMemory(header + vertex, header + fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return shader;
    }

    public static void Unload()
    {
        foreach (var p in meshPrograms)
            if (p != null) Raylib.UnloadShader(p.Shader);
        Array.Clear(meshPrograms);
        foreach (var b in batchPrograms)
            if (b != null) Raylib.UnloadShader(b.Shader);
        Array.Clear(batchPrograms);
    }

    /// <summary>Uniform locations of the fog every program shares; -1 where a variant has none.</summary>
    public class FogLocations(Shader shader)
    {
        public Shader Shader { get; } = shader;
        public int CameraPosition { get; } = Raylib.GetShaderLocation(shader, "cameraPosition");
        public int CameraForward { get; } = Raylib.GetShaderLocation(shader, "cameraForward");
        public int FogParams { get; } = Raylib.GetShaderLocation(shader, "fogParams");
        public int FogColor { get; } = Raylib.GetShaderLocation(shader, "fogColor");

        /// <summary>The camera pass that last set this program's per-frame values.</summary>
        public long PreparedFor { get; set; } = -1;
    }

    /// <summary>A batch program and whether it fogs.</summary>
    public sealed class BatchProgram(Shader shader, int slot) : FogLocations(shader)
    {
        public int Slot { get; } = slot;
        public bool Fog => Slot != 0;
    }

    /// <summary>Uniform and attribute locations of a mesh program.</summary>
    public sealed class MeshProgram(Shader shader, Features features, int localSlots) : FogLocations(shader)
    {
        public Features Features { get; } = features;

        /// <summary>How many point and spot lights the program's loop runs over (0 without <see cref="Features.LocalLights"/>).</summary>
        public int LocalSlots { get; } = localSlots;
        public int ViewProjection { get; } = Raylib.GetShaderLocation(shader, "viewProjection");
        public int TextureTransform { get; } = Raylib.GetShaderLocation(shader, "textureTransform");
        public int Texture { get; } = Raylib.GetShaderLocation(shader, "texture0");
        public int Emission { get; } = Raylib.GetShaderLocation(shader, "emission");
        public int AmbientSky { get; } = Raylib.GetShaderLocation(shader, "ambientSky");
        public int AmbientEquator { get; } = Raylib.GetShaderLocation(shader, "ambientEquator");
        public int AmbientGround { get; } = Raylib.GetShaderLocation(shader, "ambientGround");
        public int DirectionalCount { get; } = Raylib.GetShaderLocation(shader, "directionalCount");
        public int DirectionalVector { get; } = Raylib.GetShaderLocation(shader, "directionalVector");
        public int DirectionalColor { get; } = Raylib.GetShaderLocation(shader, "directionalColor");
        public int LocalPosition { get; } = Raylib.GetShaderLocation(shader, "localPosition");
        public int LocalColor { get; } = Raylib.GetShaderLocation(shader, "localColor");
        public int LocalDirection { get; } = Raylib.GetShaderLocation(shader, "localDirection");
        public int ClipLimits { get; } = Raylib.GetShaderLocation(shader, "clipLimits");

        /// <summary>Which of the pass's local lights the program was last given (a bit each), or -1 for none yet in this pass.</summary>
        public int LightMask { get; set; } = -1;
    }
}
