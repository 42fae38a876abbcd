using System.Numerics;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// Draws soft ground shadows: each corner's alpha says how much of the light under it is taken
/// away, less under the fog, so a far shadow fades with the ground it lies on. Drawn after the
/// solid world with the depth test but without writing depth, so shadows that overlap blend and
/// nothing drawn later is hidden by them; each is drawn a little nearer the eye than it lies, so
/// the ground's flat facets never cover part of it.
/// </summary>
internal sealed class ShadowProgram : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out float darkness;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 toEye = viewPosition - world;
            float distance = length(toEye);
            float d = distance * fogDensity;
            darkness = vertexColor.a * exp(-d * d);
            // Drawn a little towards the eye along its own line of sight: the same pixels, but in
            // front of the ground where the ground's facets bulge over the slope the shadow follows.
            vec3 pulled = world + toEye / max(distance, 0.001) * min(0.3 + 0.01 * distance, 1.5);
            gl_Position = matProjection * matView * vec4(pulled, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in float darkness;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.02, 0.03, 0.05, darkness);
        }
        """;

    private readonly ShaderProgram _program = new(Vertex, Fragment);
    private readonly int _viewPosition;
    private readonly int _fogDensity;
    private Raylib_cs.Material _material;

    public ShadowProgram()
    {
        _viewPosition = _program.Location("viewPosition");
        _fogDensity = _program.Location("fogDensity");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _program.Shader;
    }

    /// <summary>Draws a pass's shadows over what it has drawn so far.</summary>
    public void Draw(List<DrawItem> shadows, Vector3 viewPosition, float fogDensity)
    {
        if (shadows.Count == 0)
        {
            return;
        }
        _program.Set(_viewPosition, viewPosition);
        _program.Set(_fogDensity, fogDensity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawItem.DrawAll(shadows, _material);
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _program.Dispose();
}
