namespace Wildscope.Content;

/// <summary>What grows on a species' head.</summary>
public enum Headgear
{
    None,

    /// <summary>Branched antlers (deer).</summary>
    Antlers,

    /// <summary>A heavy boss with horns sweeping down and up (buffalo).</summary>
    BossHorns,

    /// <summary>Two horns in a row on the nose (rhino).</summary>
    NoseHorns,

    /// <summary>A brow ridge and a crest on top of the skull (gorilla).</summary>
    Crest,
}
