using System.Numerics;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// The sun's shadows over the near field: a depth map of what stands within <see cref="Reach"/> of
/// the eye (the deck and its rails, the rifle, the animals close by), seen from the sun, that the
/// lit shader's sun forms compare each fragment with. The box is snapped to whole texels as the eye
/// moves, so shadow edges do not crawl.
/// </summary>
internal sealed unsafe class SunShadowMap : IDisposable
{
    /// <summary>Half the side of the square the map covers, in metres.</summary>
    public const float Reach = 32f;

    private const int Size = 2048;

    /// <summary>How far the box reaches towards the sun and away from it, past anything that stands in the near field.</summary>
    private const float Depth = 60f;

    private const uint GlFramebuffer = 0x8D40;
    private const uint GlNone = 0;

    private static readonly IntPtr BindFramebuffer = GlLibrary.Function("glBindFramebuffer");
    private static readonly IntPtr DrawBuffer = GlLibrary.Function("glDrawBuffer");
    private static readonly IntPtr ReadBuffer = GlLibrary.Function("glReadBuffer");

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DepthFragment = """
        #version 330
        void main()
        {
        }
        """;

    private readonly ShaderProgram _depth = new(DepthVertex, DepthFragment);
    private readonly uint _framebuffer;
    private Raylib_cs.Material _material;

    public SunShadowMap()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _depth.Shader;
        if (BindFramebuffer == IntPtr.Zero || DrawBuffer == IntPtr.Zero || ReadBuffer == IntPtr.Zero)
        {
            return;
        }
        Map = new Texture2D { Id = Rlgl.LoadTextureDepth(Size, Size, false), Width = Size, Height = Size, Mipmaps = 1 };
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, Map.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(_framebuffer);
        // Depth alone: no colour is written or read.
        ((delegate* unmanaged<uint, void>)DrawBuffer)(GlNone);
        ((delegate* unmanaged<uint, void>)ReadBuffer)(GlNone);
        Ready = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Whether the graphics could make the map; without it the sun casts no shadows.</summary>
    public bool Ready { get; }

    public Texture2D Map { get; }

    /// <summary>One texel's width in the map's coordinates.</summary>
    public static float Texel => 1f / Size;

    /// <summary>World to the map's clip space (row vectors), as last drawn.</summary>
    public Matrix4x4 LightSpace { get; private set; }

    /// <summary>
    /// Draws the casters into the map from the sun for a box around the eye, then puts back the
    /// framebuffer and viewport that were bound.
    /// </summary>
    public void Draw(Vector3 eye, Vector3 forward, Vector3 sunDirection, List<DrawItem> casters)
    {
        var centre = eye + new Vector3(forward.X, 0f, forward.Z) * (Reach * 0.5f);
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, up);
        // Snapped in the sun's own plane to whole texels.
        var texel = 2f * Reach / Size;
        var seen = Vector3.Transform(centre, view);
        seen = new Vector3(MathF.Round(seen.X / texel) * texel, MathF.Round(seen.Y / texel) * texel, seen.Z);
        view *= Matrix4x4.CreateTranslation(-seen.X, -seen.Y, -seen.Z);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-Reach, Reach, -Reach, Reach, -Depth, Depth);
        LightSpace = view * projection;

        Rlgl.DrawRenderBatchActive();
        var bound = Rlgl.GetActiveFramebuffer();
        var (width, height) = (Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        // raylib's 3D mode puts back on leaving what it found, so the window's own matrices must be there again after.
        var (windowProjection, windowView) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        ((delegate* unmanaged<uint, uint, void>)BindFramebuffer)(GlFramebuffer, _framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        DepthBuffer.ClearDepth();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawItem.DrawAll(casters, _material);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        ((delegate* unmanaged<uint, uint, void>)BindFramebuffer)(GlFramebuffer, bound);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(windowProjection);
        Rlgl.SetMatrixModelView(windowView);
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
        {
            // Takes the depth texture attached to it along.
            Rlgl.UnloadFramebuffer(_framebuffer);
        }
        _depth.Dispose();
    }
}
