namespace Wildscope.Engine;

/// <summary>The groups a sound is mixed in, each with its own volume under the master volume.</summary>
public enum AudioBus
{
    /// <summary>Sounds of the world: actions, impacts, creatures, footsteps.</summary>
    Effects,

    /// <summary>The bed of the place: wind and birds.</summary>
    Ambience,

    Music,

    /// <summary>Buttons and interface stings: they keep playing while the game stands still.</summary>
    UI,
}
