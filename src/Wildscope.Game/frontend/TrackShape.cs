namespace Wildscope.Frontend;

/// <summary>The kinds of print the species leave, which the selection buttons show.</summary>
internal enum TrackShape
{
    /// <summary>Two halves of a hoof.</summary>
    Cloven,

    /// <summary>A palm pad and four toes.</summary>
    Paw,

    /// <summary>A wide sole and five toes.</summary>
    Bear,

    /// <summary>Three broad toes round a sole.</summary>
    ThreeToed,

    /// <summary>A knuckle print.</summary>
    Hand,
}
