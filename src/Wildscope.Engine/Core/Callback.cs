namespace Wildscope.Engine;

/// <summary>The lifecycle callbacks the runtime itself makes, called through <see cref="Lifecycle.Call"/>.</summary>
internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
    OnApplicationQuit,
}
