using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>
/// A target's kill as its damage manager tells the hunt: the flags of the shot that killed, the body
/// and head awards it pays (null when that award is not paid), and its report when a bullet's strike
/// made it, and the animal (none where a test tells of a kill by itself).
/// </summary>
public sealed record AnimalKill(AwardFlags Flags, int? BodyAward, int? HeadAward, ShotReport? Report, DamageManager? Animal = null)
{
    /// <summary>Hands each award the kill pays to a payee, the body award first.</summary>
    public void PayEach(Action<int> payee)
    {
        if (BodyAward is { } body)
        {
            payee(body);
        }
        if (HeadAward is { } head)
        {
            payee(head);
        }
    }
}
