namespace Wildscope.Shared;

/// <summary>Which shadows the world is drawn with.</summary>
public enum ShadowMode
{
    /// <summary>None: only the darkening baked into the ground and the models where they meet it.</summary>
    Off = 0,

    /// <summary>A soft shadow on the ground under every animal, tree, bush, rock and stand, lying on the slope.</summary>
    Soft = 1,

    /// <summary>The soft shadows, and the sun's own shadows of what stands near the eye: the deck's rails, the rifle, the animals close by.</summary>
    Sun = 2,
}
