namespace Wildscope.Desktop;

/// <summary>
/// The GLSL of the sky behind the scenery, in two passes: a quad over the view with the gradient by
/// elevation from the horizon colour to the top colour and the sun's disc and glow (faded behind a grey sky), then one quad a
/// cloud (<see cref="SkyClouds"/>) blended over it, whose fragments test only that cloud's puffs, lit by the sun (greyer when it is dim, warmer
/// when it is low).
/// </summary>
internal static class SkyShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragWorld;
        void main()
        {
            fragWorld = vertexPosition;
            // Pinned just short of the far plane whatever the camera's near and far: placed by
            // distance alone, a short near plane rounds the sky onto the far plane and clips it.
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(clip.xy, clip.w * 0.999998, clip.w);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        uniform vec3 viewPosition;
        uniform vec3 toSun;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform float sunShow;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(fragWorld - viewPosition);
            float up = clamp(dir.y / 0.5, 0.0, 1.0);
            vec3 color = mix(horizonColor, topColor, pow(up, 0.6));

            float facing = dot(dir, toSun);
            color += vec3(1.0, 0.9, 0.7) * pow(max(facing, 0.0), 64.0) * 0.35 * sunShow;
            float disc = smoothstep(0.99955, 0.99965, facing) * sunShow;
            color = mix(color, vec3(1.0, 0.98, 0.9), disc);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The sky's vertex shader that also hands on the cloud a quad belongs to, carried in its texture coordinate.</summary>
    public const string CloudVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec3 fragWorld;
        flat out int fragCloud;
        void main()
        {
            fragWorld = vertexPosition;
            fragCloud = int(vertexTexCoord.x + 0.5);
            // A hair in front of the sky, which the depth test would otherwise let through or not
            // by the rounding of each clipped triangle, yet still behind everything in the world.
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(clip.xy, clip.w * 0.999996, clip.w);
        }
        """;

    public static readonly string CloudFragment = $$"""
        #version 330
        in vec3 fragWorld;
        flat in int fragCloud;
        uniform vec3 viewPosition;
        uniform vec3 cloudLight;
        uniform vec4 cloudCaps[{{SkyClouds.Count}}];
        uniform vec2 cloudShapes[{{SkyClouds.Count}}];
        uniform vec4 puffs[{{SkyClouds.Count * SkyClouds.PuffsPerCloud}}];
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(fragWorld - viewPosition);
            // One pixel's angle, so the edges stay crisp through the scope too.
            float pixel = max(length(fwidth(dir)), 0.000002);
            // The quad's corners reach past the cloud's round cap, which bounds it.
            if (dot(dir, cloudCaps[fragCloud].xyz) < cloudCaps[fragCloud].w)
            {
                discard;
            }
            float cover = 0.0;
            for (int p = 0; p < {{SkyClouds.PuffsPerCloud}}; p++)
            {
                vec4 puff = puffs[fragCloud * {{SkyClouds.PuffsPerCloud}} + p];
                float edge = pixel * sqrt(1.0 - puff.w * puff.w);
                cover = max(cover, smoothstep(puff.w - edge, puff.w + edge, dot(dir, puff.xyz)));
            }
            // Flat underside, a shade darker than the sunlit top.
            vec2 shape = cloudShapes[fragCloud];
            cover *= smoothstep(shape.x - pixel, shape.x + pixel, dir.y);
            float height = clamp((dir.y - shape.x) * shape.y, 0.0, 1.0);
            vec3 cloud = mix(vec3(0.84, 0.87, 0.92), vec3(1.0), height) * cloudLight;
            // Blended over the sky: the same as mixing the cloud's colour in by its cover.
            finalColor = vec4(cloud, cover * 0.95);
        }
        """;
}
