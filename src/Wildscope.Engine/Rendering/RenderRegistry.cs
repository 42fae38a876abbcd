namespace Wildscope.Engine;

/// <summary>
/// The live renderers, cameras and lights of the runtime, kept up to date as they are enabled and
/// disabled, so the host draws without searching the scene every frame.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];

    public static RenderRegistry Current => Runtime.Current.System<RenderRegistry>();

    /// <summary>Enabled renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras on active objects, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Rises whenever a static renderer is enabled or disabled, so the host knows to merge them again.</summary>
    public int StaticVersion { get; private set; }

    internal void Add(MeshRenderer r)
    {
        _renderers.Add(r);
        if (r.isStatic)
        {
            StaticVersion++;
        }
    }

    internal void Remove(MeshRenderer r)
    {
        if (_renderers.Remove(r) && r.isStatic)
        {
            StaticVersion++;
        }
    }

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        SortCameras();
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);

    /// <summary>Keeps cameras in depth order; stable, so equal depths keep the order they came in.</summary>
    internal void SortCameras()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].depth > c.depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }
}
