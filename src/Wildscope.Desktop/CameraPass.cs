using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;

namespace Wildscope.Desktop;

/// <summary>One camera's share of a frame as gathered: how it clears, its view and what it draws, nearest first.</summary>
internal sealed class CameraPass
{
    public List<DrawItem> Items { get; } = [];

    /// <summary>The soft shadows on the ground, drawn over the items.</summary>
    public List<DrawItem> Shadows { get; } = [];

    public EngineCamera Camera { get; set; } = null!;

    public CameraClearFlags ClearFlags { get; set; }

    public Raylib_cs.Color Background { get; set; }

    public Camera3D View { get; set; }

    public float Near { get; set; }

    public float Far { get; set; }
}
