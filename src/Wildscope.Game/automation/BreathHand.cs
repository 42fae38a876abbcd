using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The bot's breath behind the scope, a player's: for a far shot it holds the breath key while the
/// crosshair settles on the mark, and lets it go once the shot is off, or before the breath runs
/// out so that the gasp of a breath held too long never spoils the next shot.
/// </summary>
public sealed class BreathHand(BotHands hands)
{
    /// <summary>Marks farther than this, in metres, are worth a held breath.</summary>
    public const float FarMetres = 120f;

    /// <summary>A held breath is let go with this share of the meter left.</summary>
    public const float LetGoAt = 0.15f;

    /// <summary>A fresh breath is taken only with this share of the meter back.</summary>
    public const float TakeFrom = 0.6f;

    private KeyCode? _held;

    /// <summary>One frame: holds the breath while <paramref name="wanted"/> and the meter allows, else lets it go.</summary>
    public void Step(bool wanted, BreathHold? breath)
    {
        var hold = wanted && breath != null && (breath.Phase == BreathPhase.Holding ? breath.Meter > LetGoAt : breath.Phase == BreathPhase.Normal && breath.Meter >= TakeFrom);
        if (hold == (_held != null))
        {
            return;
        }
        if (_held is { } key)
        {
            hands.Device.Release(key);
            _held = null;
        }
        else if (PlayerBindings.Binding(PlayerAction.HoldBreath, pad: false) is { Kind: BindingKind.Key } binding)
        {
            _held = (KeyCode)binding.Code;
            hands.Device.Hold(_held.Value);
        }
    }
}
