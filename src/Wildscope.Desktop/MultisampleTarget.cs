using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Anti-aliasing that follows the setting from one frame to the next: while it asks for samples the
/// frame is drawn into an offscreen multisampled framebuffer and resolved into the window's at the
/// end. The window itself is made without multisampling (a window hint fixed when it opens), so a
/// change applies at once and "off" costs nothing.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint MaxSamples = 0x8D57;

    private readonly delegate* unmanaged<int, uint*, void> _genFramebuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Function("glGenFramebuffers");
    private readonly delegate* unmanaged<int, uint*, void> _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Function("glDeleteFramebuffers");
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)GlLibrary.Function("glBindFramebuffer");
    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Function("glGenRenderbuffers");
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Function("glDeleteRenderbuffers");
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)GlLibrary.Function("glBindRenderbuffer");
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _storageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)GlLibrary.Function("glRenderbufferStorageMultisample");
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _attachRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)GlLibrary.Function("glFramebufferRenderbuffer");
    private readonly delegate* unmanaged<uint, uint> _checkStatus = (delegate* unmanaged<uint, uint>)GlLibrary.Function("glCheckFramebufferStatus");
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlLibrary.Function("glBlitFramebuffer");
    private readonly delegate* unmanaged<uint, int*, void> _getIntegers = (delegate* unmanaged<uint, int*, void>)GlLibrary.Function("glGetIntegerv");

    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private int _requested;
    private bool _bound;
    private bool _unavailable;
    private ScaledWorld? _world;


    /// <summary>The world's own target inside the frame, at the render scale; made on first use.</summary>
    public ScaledWorld World => _world ??= new ScaledWorld();

    /// <summary>The samples the frames are drawn with: 0 until a frame asks for more and the GL can make them.</summary>
    public int Samples { get; private set; }

    /// <summary>Starts a frame at that many samples a pixel (0 draws straight into the window).</summary>
    public void Begin(int samples) => Begin(samples, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Starts drawing at that many samples a pixel into a buffer of that size (0 draws straight into the framebuffer bound).</summary>
    public void Begin(int samples, int width, int height)
    {
        if (samples != _requested || (Samples > 0 && (width != _width || height != _height)))
        {
            Release();
            _requested = samples;
            if (samples > 0 && !Make(samples, width, height))
            {
                Release();
            }
        }
        if (Samples > 0)
        {
            Rlgl.DrawRenderBatchActive();
            _bindFramebuffer(Framebuffer, _framebuffer);
            _bound = true;
        }
    }

    /// <summary>
    /// Resolves the frame into the window's framebuffer (or that one, of the same size), so what
    /// follows (a screenshot, the swap) reads the smoothed picture, and leaves it bound.
    /// </summary>
    public void End(uint into = 0)
    {
        if (!_bound)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _bindFramebuffer(ReadFramebuffer, _framebuffer);
        _bindFramebuffer(DrawFramebuffer, into);
        _blit(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, Nearest);
        _bindFramebuffer(Framebuffer, into);
        _bound = false;
    }

    public void Dispose()
    {
        Release();
        _world?.Dispose();
    }

    private bool Make(int samples, int width, int height)
    {
        if (_unavailable || width <= 0 || height <= 0)
        {
            return false;
        }
        // Calling a null function pointer would crash the process, so this test comes before the
        // first GL call.
        if (_genFramebuffers == null || _bindFramebuffer == null || _genRenderbuffers == null || _storageMultisample == null
            || _attachRenderbuffer == null || _checkStatus == null || _blit == null || _getIntegers == null)
        {
            Unavailable("this OpenGL has no framebuffer objects");
            return false;
        }
        int most;
        _getIntegers(MaxSamples, &most);
        // The smaller of wish and limit wins: 8 asked with a limit of 4 gives 4. A limit of 0 or 1
        // leaves nothing to smooth with.
        Samples = Math.Min(samples, most);
        if (Samples <= 1)
        {
            Unavailable($"the GL offers {most} samples a pixel");
            Samples = 0;
            return false;
        }
        _width = width;
        _height = height;
        // The GL writes the new names straight into these fields, so the object is pinned to stop
        // the garbage collector moving it meanwhile.
        fixed (uint* framebuffer = &_framebuffer, color = &_color, depth = &_depth)
        {
            _genFramebuffers(1, framebuffer);
            _genRenderbuffers(1, color);
            _genRenderbuffers(1, depth);
        }
        // Colour and depth get the same sample count and size; a framebuffer with differing sample
        // counts would be incomplete.
        _bindRenderbuffer(Renderbuffer, _color);
        _storageMultisample(Renderbuffer, Samples, Rgba8, width, height);
        _bindRenderbuffer(Renderbuffer, _depth);
        _storageMultisample(Renderbuffer, Samples, Depth24Stencil8, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        _bindFramebuffer(Framebuffer, _framebuffer);
        _attachRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
        _attachRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, _depth);
        var status = _checkStatus(Framebuffer);
        // The window is bound again whatever the status says; Begin binds the new buffer itself on
        // success.
        _bindFramebuffer(Framebuffer, 0);
        if (status != FramebufferComplete)
        {
            Unavailable($"its multisampled framebuffer is incomplete (0x{status:X})");
            return false;
        }
        return true;
    }

    // Said once: the game goes on drawing without anti-aliasing.
    private void Unavailable(string why)
    {
        _unavailable = true;
        Log.Info($"Anti-aliasing is off: {why}.");
    }

    /// <summary>
    /// Zeroing the names after deletion makes a repeated call skip the deletes. The last request is
    /// left alone, so Begin does not retry a failed one each frame.
    /// </summary>
    private void Release()
    {
        if (_framebuffer != 0)
        {
            fixed (uint* framebuffer = &_framebuffer, color = &_color, depth = &_depth)
            {
                _deleteFramebuffers(1, framebuffer);
                _deleteRenderbuffers(1, color);
                _deleteRenderbuffers(1, depth);
            }
        }
        _framebuffer = _color = _depth = 0;
        _width = _height = 0;
        Samples = 0;
    }
}
