namespace Wildscope.Journal;

/// <summary>Where a bullet struck, as the shot report and the journal name it.</summary>
public enum HitZone
{
    Head,
    HeartAndLungs,
    Body,
    Leg,

    /// <summary>The lower front of the chest, with realistic ballistics: the animal drops within seconds.</summary>
    Heart,

    /// <summary>The upper front of the chest, with realistic ballistics: a short death run, then it drops.</summary>
    Lungs,

    /// <summary>The rear of the trunk, with realistic ballistics: a wound the animal runs on with.</summary>
    Gut,
}
