namespace Wildscope.Desktop;

/// <summary>
/// The GLSL of the world's shader: vertex colours, a sun, hemispheric ambient and distance fog.
/// The flat form is for faces that share one normal and colour (every face the game builds): it
/// lights each face once, from its last vertex, and fogs per vertex, so faces can share their other
/// corners and a fragment only blends two colours. The smooth form lights each corner and blends
/// the lit colours across the face (the ground's gentle curves, coats with gradients): as cheap a
/// fragment as the flat form's, which a software renderer needs over a screen of ground.
/// </summary>
internal static class LitShader
{
    /// <summary>What raylib feeds both vertex shaders: a mesh's corners and the draw's matrices.</summary>
    private const string VertexInputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    /// <summary>The light and fog both forms share, so a face looks the same whichever form draws it.</summary>
    private const string Lighting = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float unlit;
        uniform float fogged;
        vec3 sunOn(vec3 n)
        {
            return sunColor * max(dot(n, -sunDirection), 0.0);
        }
        vec3 skyOn(vec3 n)
        {
            return ambientColor * mix(0.65, 1.1, 0.5 + 0.5 * n.y);
        }
        vec3 shade(vec3 base, vec3 n)
        {
            return mix(base * (skyOn(n) + sunOn(n)), base, unlit);
        }
        // The sun's share of the light a face gets, which a shadow takes away.
        float sunShare(vec3 n)
        {
            vec3 sun = sunOn(n);
            return (1.0 - unlit) * dot(sun, vec3(1.0)) / max(dot(sun + skyOn(n), vec3(1.0)), 0.001);
        }
        float fogAt(vec3 world)
        {
            float d = length(world - viewPosition) * fogDensity;
            return (1.0 - exp(-d * d)) * fogged;
        }
        """;

    public static readonly string FlatVertex = Vertex("flat", sun: false);

    public static readonly string FlatFragment = Fragment("flat", sun: false);

    public static readonly string SmoothVertex = Vertex("smooth", sun: false);

    public static readonly string SmoothFragment = Fragment("smooth", sun: false);

    /// <summary>The forms that also darken what the sun's shadow map says lies in the shadow of the near field.</summary>
    public static readonly string FlatSunVertex = Vertex("flat", sun: true);

    public static readonly string FlatSunFragment = Fragment("flat", sun: true);

    public static readonly string SmoothSunVertex = Vertex("smooth", sun: true);

    public static readonly string SmoothSunFragment = Fragment("smooth", sun: true);

    /// <summary>The sun's shadow: a depth map seen from the sun over a box around the eye (see <see cref="SunShadowMap"/>), fading out at its sides.</summary>
    private static string SunShadow(string interpolation) => $$"""
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        in vec3 shadowCoord;
        {{interpolation}} in vec2 sunShares;
        float sunLight()
        {
            vec3 c = shadowCoord;
            float edge = max(abs(c.x - 0.5), abs(c.y - 0.5)) * 2.0;
            if (edge >= 1.0 || c.z >= 1.0) return 1.0;
            float lit = 0.0;
            for (int i = 0; i < 4; i++)
            {
                vec2 offset = (vec2(i % 2, i / 2) - 0.5) * shadowTexel;
                lit += c.z - 0.0005 <= texture(shadowMap, c.xy + offset).r ? 0.25 : 0.0;
            }
            return mix(lit, 1.0, smoothstep(0.8, 1.0, edge));
        }
        """;

    /// <summary>Lights a corner for either face; the interpolation qualifier says whether the face takes its last corner's colour or blends them.</summary>
    private static string Vertex(string interpolation, bool sun) => $$"""
        #version 330
        {{(sun ? "#define SUN" : "")}}
        {{VertexInputs}}
        uniform vec4 colDiffuse;
        {{interpolation}} out vec4 frontColor;
        {{interpolation}} out vec4 backColor;
        out float fog;
        #ifdef SUN
        uniform mat4 lightSpace;
        out vec3 shadowCoord;
        {{interpolation}} out vec2 sunShares;
        #endif
        {{Lighting}}
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 base = vertexColor * colDiffuse;
            frontColor = vec4(shade(base.rgb, n), base.a);
            backColor = vec4(shade(base.rgb, -n), base.a);
            fog = fogAt(world);
            #ifdef SUN
            // Looked up a little out from the face, towards the sun: a face the sun grazes would
            // otherwise shadow itself in stripes, the map's texels being coarser than its slope.
            vec3 outward = dot(n, -sunDirection) >= 0.0 ? n : -n;
            shadowCoord = (lightSpace * vec4(world + outward * 0.06, 1.0)).xyz * 0.5 + 0.5;
            sunShares = vec2(sunShare(n), sunShare(-n));
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static string Fragment(string interpolation, bool sun) => $$"""
        #version 330
        {{(sun ? "#define SUN" : "")}}
        {{interpolation}} in vec4 frontColor;
        {{interpolation}} in vec4 backColor;
        in float fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        #ifdef SUN
        {{SunShadow(interpolation)}}
        #endif
        void main()
        {
            vec4 color = gl_FrontFacing ? frontColor : backColor;
            #ifdef SUN
            float share = gl_FrontFacing ? sunShares.x : sunShares.y;
            color.rgb *= 1.0 - share * (1.0 - sunLight());
            #endif
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
