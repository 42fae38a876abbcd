namespace Wildscope.Shared;

/// <summary>Which shadows the world is drawn with.</summary>
public enum ShadowMode
{
    /// <summary>None: only the darkening baked into the ground and the models where they meet it.</summary>
    Off = 0,

    /// <summary>A soft shadow on the ground under every animal, tree, bush, rock and stand, lying on the slope.</summary>
    Soft = 1,
}
