using System.Numerics;

namespace Wildscope.Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient.</summary>
    Skybox,
    SolidColor,

    /// <summary>Only depth: draws over the cameras below it.</summary>
    Depth,
}

/// <summary>
/// A perspective camera at its object's pose, looking along forward. Enabled cameras draw in
/// order of <see cref="depth"/>, lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    private float _depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = Color.black;

    /// <summary>Drawing order among cameras: lower depths draw first, higher ones over them.</summary>
    public float depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (isActiveAndEnabled)
            {
                RenderRegistry.Current.SortCameras();
            }
        }
    }

    /// <summary>Which object layers this camera draws (bit per layer).</summary>
    public int cullingMask = -1;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            // By index: scripts ask for the main camera every frame, and a foreach over the
            // read-only list would box its enumerator each time.
            var cameras = RenderRegistry.Current.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                if (cam.CompareTag("MainCamera"))
                {
                    return cam;
                }
                first ??= cam;
            }
            return first;
        }
    }

    /// <summary>Every enabled camera, lowest depth first.</summary>
    public static IReadOnlyList<Camera> allCameras => RenderRegistry.Current.Cameras;

    protected internal override void OnEnable() => RenderRegistry.Current.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Current.Remove(this);

    public static float aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;

    /// <summary>World to camera space (camera looks down -Z).</summary>
    public Matrix4x4 viewMatrix
    {
        get
        {
            var pos = transform.position;
            return Matrix4x4.CreateLookAt(pos, pos + transform.forward, transform.up);
        }
    }

    public Matrix4x4 projectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(fieldOfView, 0.1f, 179f) * Mathf.Deg2Rad, aspect, MathF.Max(nearClipPlane, 0.001f), MathF.Max(farClipPlane, nearClipPlane + 0.01f));

    /// <summary>A world point in screen pixels (origin top left) with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewMatrix * projectionMatrix);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(-1, -1, 0);
        }
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * Screen.width, (1f - ndc.Y) * 0.5f * Screen.height, clip.W);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var ndcX = screen.X / MathF.Max(1, Screen.width) * 2f - 1f;
        var ndcY = 1f - screen.Y / MathF.Max(1, Screen.height) * 2f;
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, -1f);
        return (transform.position, Vector3.Normalize(transform.TransformDirection(local)));
    }
}
