namespace Wildscope.Shooting;

/// <summary>
/// The hunter's breath behind the scope. Held, it steadies the sway while its meter drains for a
/// few seconds; let go early, the meter fills again. Held until it runs out, the gasp that follows
/// sways the scope more than usual until the breath is back, and only a fresh press holds it again.
/// </summary>
public sealed class BreathHold
{
    /// <summary>Seconds a full breath can be held.</summary>
    public const float HoldSeconds = 4f;

    /// <summary>Seconds of the gasp after a breath held to the end.</summary>
    public const float RecoverySeconds = 3f;

    /// <summary>Seconds an empty meter takes to fill while breathing as usual.</summary>
    public const float RefillSeconds = 2.5f;

    /// <summary>The sway while holding, as a share of the usual.</summary>
    public const float SteadySway = 0.15f;

    /// <summary>The sway while gasping, as a multiple of the usual.</summary>
    public const float RecoverySway = 2f;

    /// <summary>Seconds in which the sway goes most of the way (all but 1/e) to a new phase's.</summary>
    public const float EaseSeconds = 0.25f;

    private float _gaspLeft;
    private bool _letGo = true;

    public BreathPhase Phase { get; private set; }

    /// <summary>The share of a full breath left to hold, 0 to 1; while gasping, how far the breath is back.</summary>
    public float Meter { get; private set; } = 1f;

    /// <summary>The scope's sway now, as a multiple of the usual; it eases between the phases' values.</summary>
    public float SwayFactor { get; private set; } = 1f;

    /// <summary>One frame: hold is true while the player holds the breath key with the scope up.</summary>
    public void Step(bool hold, float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        switch (Phase)
        {
            case BreathPhase.Holding when !hold:
                Phase = BreathPhase.Normal;
                break;
            case BreathPhase.Holding:
                Meter -= seconds / HoldSeconds;
                if (Meter <= 0f)
                {
                    Meter = 0f;
                    Phase = BreathPhase.Recovering;
                    _gaspLeft = RecoverySeconds;
                }
                break;
            case BreathPhase.Recovering:
                _gaspLeft -= seconds;
                Meter = Math.Clamp(1f - _gaspLeft / RecoverySeconds, 0f, 1f);
                if (_gaspLeft <= 0f)
                {
                    Phase = BreathPhase.Normal;
                }
                break;
            case BreathPhase.Normal when hold && _letGo && Meter > 0f:
                Phase = BreathPhase.Holding;
                break;
            default:
                Meter = MathF.Min(1f, Meter + seconds / RefillSeconds);
                break;
        }
        _letGo = !hold;
        var target = Phase switch
        {
            BreathPhase.Holding => SteadySway,
            BreathPhase.Recovering => RecoverySway,
            _ => 1f,
        };
        SwayFactor += (target - SwayFactor) * (1f - MathF.Exp(-seconds / EaseSeconds));
    }
}
