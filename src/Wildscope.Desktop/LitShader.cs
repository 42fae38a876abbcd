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
        #version 330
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
        vec3 shade(vec3 base, vec3 n)
        {
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 ambient = ambientColor * mix(0.65, 1.1, sky);
            return mix(base * (ambient + sunColor * sun), base, unlit);
        }
        float fogAt(vec3 world)
        {
            float d = length(world - viewPosition) * fogDensity;
            return (1.0 - exp(-d * d)) * fogged;
        }
        """;

    public static readonly string FlatVertex = Vertex("flat");

    public static readonly string FlatFragment = Fragment("flat");

    public static readonly string SmoothVertex = Vertex("smooth");

    public static readonly string SmoothFragment = Fragment("smooth");

    /// <summary>Lights a corner for either face; the interpolation qualifier says whether the face takes its last corner's colour or blends them.</summary>
    private static string Vertex(string interpolation) => $$"""
        {{VertexInputs}}
        uniform vec4 colDiffuse;
        {{interpolation}} out vec4 frontColor;
        {{interpolation}} out vec4 backColor;
        out float fog;
        {{Lighting}}
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 base = vertexColor * colDiffuse;
            frontColor = vec4(shade(base.rgb, n), base.a);
            backColor = vec4(shade(base.rgb, -n), base.a);
            fog = fogAt(world);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static string Fragment(string interpolation) => $$"""
        #version 330
        {{interpolation}} in vec4 frontColor;
        {{interpolation}} in vec4 backColor;
        in float fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 color = gl_FrontFacing ? frontColor : backColor;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
