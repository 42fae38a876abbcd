namespace Wildscope.Shooting;

/// <summary>
/// The two hit flags as a hit left them, handed with the hit to the damage manager: which awards the
/// kill it makes pays. The flags are shared by every animal and cleared only when hit areas start,
/// so a body kill after any head hit of the mission pays the head award too.
/// </summary>
public readonly record struct AwardFlags(bool Body, bool Head)
{
    /// <summary>The flags as they stand: read by a hit area right after it sets its own.</summary>
    public static AwardFlags Now => new(Hit_Body.isBody, Hit_Head.Ishead);
}
