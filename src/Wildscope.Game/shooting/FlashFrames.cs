using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Shows its object's mesh for the first few frames after it is enabled, then hides it: a flash
/// lasts as long on a fast machine as on a slow one in frames, and it counts frames rather than game
/// time, so it also goes out while the game is frozen.
/// </summary>
public sealed class FlashFrames : Behaviour, IRespawnable
{
    /// <summary>Frames the mesh is drawn for.</summary>
    public int frames = 2;

    [NonCloned]
    private int _left;

    [NonCloned]
    private MeshRenderer? _renderer;

    public void OnRespawn(Behaviour template) => frames = ((FlashFrames)template).frames;

    protected override void OnEnable()
    {
        _renderer ??= GetComponent<MeshRenderer>();
        _left = frames;
        if (_renderer != null)
        {
            _renderer.enabled = frames > 0;
        }
    }

    protected override void LateUpdate()
    {
        if (_left > 0)
        {
            _left--;
        }
        else if (_renderer is { enabled: true })
        {
            _renderer.enabled = false;
        }
    }
}
