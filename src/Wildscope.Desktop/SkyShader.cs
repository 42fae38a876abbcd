namespace Wildscope.Desktop;

/// <summary>
/// The GLSL of the sky behind the scenery: a gradient by elevation from the horizon colour to the
/// top colour, the sun's disc and glow (faded behind a grey sky), and a few flat-bottomed low-poly
/// clouds lit by the sun (greyer when it is dim, warmer when it is low). Each cloud is a
/// bounding cap and a handful of round puffs on the sky sphere; a fragment only tests the puffs of
/// the caps it lies in, so most of the sky costs a few dot products.
/// </summary>
internal static class SkyShader
{
    public const int Clouds = 10;

    public const int PuffsPerCloud = 5;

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

    public static readonly string Fragment = $$"""
        #version 330
        in vec3 fragWorld;
        uniform vec3 viewPosition;
        uniform vec3 toSun;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 cloudLight;
        uniform float sunShow;
        uniform vec4 cloudCaps[{{Clouds}}];
        uniform vec2 cloudShapes[{{Clouds}}];
        uniform vec4 puffs[{{Clouds * PuffsPerCloud}}];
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

            // One pixel's angle, so the edges stay crisp through the scope too.
            float pixel = max(length(fwidth(dir)), 0.000002);
            for (int c = 0; c < {{Clouds}}; c++)
            {
                if (dot(dir, cloudCaps[c].xyz) < cloudCaps[c].w)
                {
                    continue;
                }
                float cover = 0.0;
                for (int p = 0; p < {{PuffsPerCloud}}; p++)
                {
                    vec4 puff = puffs[c * {{PuffsPerCloud}} + p];
                    float edge = pixel * sqrt(1.0 - puff.w * puff.w);
                    cover = max(cover, smoothstep(puff.w - edge, puff.w + edge, dot(dir, puff.xyz)));
                }
                // Flat underside, a shade darker than the sunlit top.
                float base = cloudShapes[c].x;
                cover *= smoothstep(base - pixel, base + pixel, dir.y);
                float height = clamp((dir.y - base) * cloudShapes[c].y, 0.0, 1.0);
                vec3 cloud = mix(vec3(0.84, 0.87, 0.92), vec3(1.0), height) * cloudLight;
                color = mix(color, cloud, cover * 0.95);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
