namespace Wildscope.Desktop;

/// <summary>
/// The GLSL of the world's shader: vertex colours, a sun, hemispheric ambient and distance fog.
/// The flat form is for faces that share one normal and colour (every face the game builds): it
/// lights each face once, from its last vertex, and fogs per vertex, so faces can share their other
/// corners and a fragment only blends two colours. The smooth form lights each fragment.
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

    public const string FlatVertex = $$"""
        {{VertexInputs}}
        uniform vec4 colDiffuse;
        flat out vec4 frontColor;
        flat out vec4 backColor;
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

    public const string FlatFragment = """
        #version 330
        flat in vec4 frontColor;
        flat in vec4 backColor;
        in float fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 color = gl_FrontFacing ? frontColor : backColor;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;

    public const string SmoothVertex = $$"""
        {{VertexInputs}}
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SmoothFragment = $$"""
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        {{Lighting}}
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            finalColor = vec4(mix(shade(base.rgb, n), fogColor, fogAt(fragWorld)), base.a);
        }
        """;
}
