namespace Wildscope.Automation;

/// <summary>
/// How well the bot plays, modelled on a person at the mouse: how soon an animal that comes into
/// view is noticed and the hand moves, how fast the view can swing, how far off the mark the
/// crosshair is placed (in pixels on the screen, so zoom shrinks the error on the animal), how late
/// the finger follows the eye (the scope's sway moves the crosshair meanwhile), the smallest animal
/// on screen it notices and how fast it scans the valley through the scope.
/// </summary>
public sealed record BotSkill
{
    public required string Name { get; init; }

    /// <summary>Seconds an animal must be in view before it is noticed, and before the hand moves onto a new mark (the least; up to half again more).</summary>
    public required float ReactionSeconds { get; init; }

    /// <summary>The fastest swing of the view, in screen heights per second (a mouse moves the picture, so the turn in degrees narrows with the zoom).</summary>
    public required float TurnScreensPerSecond { get; init; }

    /// <summary>Spread of where the crosshair is put on the mark, in pixels of a 720-pixel-high screen.</summary>
    public required float AimErrorPixels { get; init; }

    /// <summary>Seconds from deciding to fire to the click.</summary>
    public required float TriggerSeconds { get; init; }

    /// <summary>Seconds the crosshair must rest on the mark before the decision (the least; up to as much again).</summary>
    public required float SettleSeconds { get; init; }

    /// <summary>The smallest animal, in pixels of its trunk's height on a 720-pixel-high screen, that catches the eye.</summary>
    public required float SpotPixels { get; init; }

    /// <summary>How fast the view pans while scanning, in fields of view per second.</summary>
    public required float ScanViewsPerSecond { get; init; }

    /// <summary>Aims for the head when a body hit of the rifle in hand would not drop the animal.</summary>
    public bool HeadShots { get; init; }

    public static BotSkill Novice { get; } = new()
    {
        Name = "novice", ReactionSeconds = 0.6f, TurnScreensPerSecond = 1.2f, AimErrorPixels = 6f, TriggerSeconds = 0.18f,
        SettleSeconds = 0.5f, SpotPixels = 3.5f, ScanViewsPerSecond = 0.5f,
    };

    public static BotSkill Average { get; } = new()
    {
        Name = "average", ReactionSeconds = 0.4f, TurnScreensPerSecond = 2f, AimErrorPixels = 4f, TriggerSeconds = 0.12f,
        SettleSeconds = 0.3f, SpotPixels = 3f, ScanViewsPerSecond = 0.8f,
    };

    public static BotSkill Expert { get; } = new()
    {
        Name = "expert", ReactionSeconds = 0.25f, TurnScreensPerSecond = 3.5f, AimErrorPixels = 1.5f, TriggerSeconds = 0.06f,
        SettleSeconds = 0.15f, SpotPixels = 2.5f, ScanViewsPerSecond = 1.2f, HeadShots = true,
    };

    public static IReadOnlyList<BotSkill> All { get; } = [Novice, Average, Expert];

    /// <summary>The skill of that name, or null.</summary>
    public static BotSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
