namespace Wildscope.Shooting;

/// <summary>
/// Which awards a kill pays: the hit areas the killing shot struck. A shot's flags start clear and
/// last for that shot only, so a head hit earlier in the mission adds nothing to a later body kill.
/// </summary>
public readonly record struct AwardFlags(bool Body, bool Head)
{
    public static AwardFlags BodyHit => new(true, false);

    public static AwardFlags HeadHit => new(false, true);

    public static AwardFlags operator |(AwardFlags a, AwardFlags b) => new(a.Body || b.Body, a.Head || b.Head);
}
