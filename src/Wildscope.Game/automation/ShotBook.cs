using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// Counts the bot's shots and how many of them drew blood: a shot is a hit when the animals' hit
/// points have dropped by the time its bullet must have landed.
/// </summary>
public sealed class ShotBook(IReadOnlyList<DamageManager> animals)
{
    /// <summary>Game seconds after which a shot that took no hit points counts as a miss.</summary>
    public const float Resolve = 0.6f;

    private float? _firedAt;
    private int _hpBefore;

    public int Shots { get; private set; }

    public int Hits { get; private set; }

    /// <summary>A shot leaves now.</summary>
    public void Fired(float gameTime)
    {
        Settle();
        Shots++;
        _firedAt = gameTime;
        _hpBefore = HitPoints();
    }

    /// <summary>Once a frame: settles the last shot once its bullet has landed or flown out.</summary>
    public void Update(float gameTime)
    {
        if (_firedAt is { } at && (HitPoints() < _hpBefore || gameTime - at > Resolve))
        {
            Settle();
        }
    }

    private void Settle()
    {
        if (_firedAt == null)
        {
            return;
        }
        if (HitPoints() < _hpBefore)
        {
            Hits++;
        }
        _firedAt = null;
    }

    private int HitPoints()
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var sum = 0;
        for (var i = 0; i < animals.Count; i++)
        {
            sum += Math.Max(0, animals[i].hp);
        }
        return sum;
    }
}
