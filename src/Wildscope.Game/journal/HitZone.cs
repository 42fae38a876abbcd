namespace Wildscope.Journal;

/// <summary>Where a killing bullet struck, as the shot report and the journal name it.</summary>
public enum HitZone
{
    Head,
    HeartAndLungs,
    Body,
    Leg,
}
