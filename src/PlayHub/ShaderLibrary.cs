using Raylib_cs;

namespace PlayHub;

/// <summary>
/// The two programs the scene is drawn with: a lit one for instanced meshes (directional and point lights,
/// ambient, emission, fog) and an unlit one for raylib's immediate batch (sprites, texts, lines, particles, with fog).
/// </summary>
public static class ShaderLibrary
{
    public const int MaxLights = 8;

    const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec4 textureTransform;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactors of the model's 3x3 part turn normals like its inverse transpose, up to a scale.
            vec3 c0 = instanceTransform[0].xyz;
            vec3 c1 = instanceTransform[1].xyz;
            vec3 c2 = instanceTransform[2].xyz;
            fragNormal = mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * vertexNormal;
            vec2 uv = vertexTexCoord * textureTransform.xy + textureTransform.zw;
            // Engine UVs start at the texture's lower-left corner, image rows at its top.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor * instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    const string FogFunction = """
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        uniform int fogMode;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        vec3 applyFog(vec3 rgb, vec3 position)
        {
            if (fogMode == 0) return rgb;
            float d = max(dot(position - cameraPosition, cameraForward), 0.0);
            float visibility;
            if (fogMode == 1) visibility = clamp((fogParams.y - d) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
            else if (fogMode == 2) visibility = exp(-fogParams.z * d);
            else visibility = exp(-(fogParams.z * d) * (fogParams.z * d));
            return mix(fogColor, rgb, visibility);
        }
        """;

    const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform int unlit;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightVector[8];
        uniform vec4 lightColor[8];
        out vec4 finalColor;
        """ + FogFunction + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 rgb = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 diffuse = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l;
                    float attenuation = 1.0;
                    if (lightVector[i].w == 0.0) l = -lightVector[i].xyz;
                    else
                    {
                        vec3 d = lightVector[i].xyz - fragPosition;
                        float dist = length(d);
                        l = d / max(dist, 0.0001);
                        float f = clamp(1.0 - (dist * dist) / (lightColor[i].a * lightColor[i].a), 0.0, 1.0);
                        attenuation = f * f;
                    }
                    diffuse += lightColor[i].rgb * max(dot(n, l), 0.0) * attenuation;
                }
                rgb *= diffuse;
            }
            rgb += emission;
            finalColor = vec4(applyFog(rgb, fragPosition), base.a);
        }
        """;

    const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPosition = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        out vec4 finalColor;
        """ + FogFunction + """

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(applyFog(c.rgb, fragPosition), c.a);
        }
        """;

    /// <summary>The lit program and its locations.</summary>
    public static LitProgram Lit { get; private set; } = null!;

    /// <summary>The unlit batch program and its fog locations.</summary>
    public static FogLocations Unlit { get; private set; } = null!;

    public static Shader UnlitShader { get; private set; }

    /// <summary>Compiles both programs; false when the GL driver refuses them.</summary>
    public static bool Load()
    {
        var lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        var unlit = Raylib.LoadShaderFromMemory(UnlitVertex, UnlitFragment);
        if (lit.Id == Rlgl.GetShaderIdDefault() || unlit.Id == Rlgl.GetShaderIdDefault() || lit.Id == 0 || unlit.Id == 0) return false;
        Lit = new LitProgram(lit);
        UnlitShader = unlit;
        Unlit = new FogLocations(unlit);
        return true;
    }

    public static void Unload()
    {
        if (Lit != null) Raylib.UnloadShader(Lit.Shader);
        if (UnlitShader.Id != 0) Raylib.UnloadShader(UnlitShader);
        UnlitShader = default;
    }

    /// <summary>Uniform locations of the fog every program shares.</summary>
    public class FogLocations(Shader shader)
    {
        public Shader Shader { get; } = shader;
        public int CameraPosition { get; } = Raylib.GetShaderLocation(shader, "cameraPosition");
        public int CameraForward { get; } = Raylib.GetShaderLocation(shader, "cameraForward");
        public int FogMode { get; } = Raylib.GetShaderLocation(shader, "fogMode");
        public int FogParams { get; } = Raylib.GetShaderLocation(shader, "fogParams");
        public int FogColor { get; } = Raylib.GetShaderLocation(shader, "fogColor");
    }

    /// <summary>Uniform and attribute locations of the lit program.</summary>
    public sealed class LitProgram(Shader shader) : FogLocations(shader)
    {
        public int ViewProjection { get; } = Raylib.GetShaderLocation(shader, "viewProjection");
        public int TextureTransform { get; } = Raylib.GetShaderLocation(shader, "textureTransform");
        public int Texture { get; } = Raylib.GetShaderLocation(shader, "texture0");
        public int Unlit { get; } = Raylib.GetShaderLocation(shader, "unlit");
        public int Emission { get; } = Raylib.GetShaderLocation(shader, "emission");
        public int Ambient { get; } = Raylib.GetShaderLocation(shader, "ambient");
        public int LightCount { get; } = Raylib.GetShaderLocation(shader, "lightCount");
        public int LightVector { get; } = Raylib.GetShaderLocation(shader, "lightVector");
        public int LightColor { get; } = Raylib.GetShaderLocation(shader, "lightColor");
        public int InstanceTransform { get; } = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        public int InstanceColor { get; } = Raylib.GetShaderLocationAttrib(shader, "instanceColor");
    }
}
