namespace Wildscope.Content;

/// <summary>The names of every animal's clips, as the animal components list them in their animation name lists.</summary>
public static class AnimalClipNames
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Idle = "Idle";

    /// <summary>Head down to the ground, chewing (sniffing, for the hunters).</summary>
    public const string Graze = "Graze";

    /// <summary>The alert: head up and turned, tail raised, a foreleg lifted; holds its last pose.</summary>
    public const string Startle = "Startle";

    /// <summary>Stands still, head held high and straight ahead, staring at what alarmed it.</summary>
    public const string Stare = "Stare";

    /// <summary>The stare with a foreleg stamped down again and again, the warning before a bolt.</summary>
    public const string Stamp = "Stamp";

    public const string Attack = "Attack";

    /// <summary>Falls onto its side; holds the lying pose the dead body keeps.</summary>
    public const string Death = "Death";

    public static IReadOnlyList<string> All { get; } = [Walk, Run, Idle, Graze, Startle, Stare, Stamp, Attack, Death];
}
