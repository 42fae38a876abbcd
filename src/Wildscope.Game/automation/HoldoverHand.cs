using System.Numerics;
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The bot's way with realistic ballistics, a player's: it reads the holdover and flight time for
/// the range off its rifle's <see cref="DopeCard"/>, dials the holdover to the nearest 0.1 mil click
/// with the aim-point keys, holds what is not dialled yet on the reticle, and holds into the wind on
/// the reticle by the card's drift for the wind the HUD shows, to the tenth of a mil. It never works
/// out where a shot will land.
/// </summary>
public sealed class HoldoverHand(BotHands hands)
{
    private DopeCard? _card;
    private int _clickedFrame = -10;

    /// <summary>False while the holdover dialled differs from the card's for the range last asked; true again with no dial to set.</summary>
    public bool Dialled { get; set; } = true;

    /// <summary>
    /// How far from the mark to put the crosshair, in metres at the mark, and the card's flight time,
    /// for a shot of this rifle at <paramref name="distance"/> metres along <paramref name="forward"/>
    /// in this wind; a click of the dial when it is not yet set.
    /// </summary>
    public (Vector3 Hold, float Seconds) Hold(Gun gun, RifleProfile rifle, float distance, Vector3 forward, Vector3 wind)
    {
        var set = gun.Holdover;
        if (_card is not { } card || card.Rifle != rifle || card.Zero != set.ZeroMetres)
        {
            _card = card = DopeCard.For(rifle, set.ZeroMetres);
        }
        var line = card.At(distance);
        var dial = Holdover.OnGrid(line.UpMils);
        Dialled = MathF.Abs(dial - set.UpMils) < Holdover.Click / 2f;
        if (!Dialled)
        {
            Click(dial > set.UpMils ? PlayerAction.AimPointUp : PlayerAction.AimPointDown);
        }
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var windage = -Holdover.OnGrid(line.DriftMils * Vector3.Dot(wind, right)) - set.RightMils;
        var hold = right * Holdover.MetresAt(windage, distance) + Vector3.UnitY * Holdover.MetresAt(dial - set.UpMils, distance);
        return (hold, line.Seconds);
    }

    /// <summary>A tap of the action's key, every other frame at the most so each is a press of its own.</summary>
    private void Click(PlayerAction action)
    {
        if (Time.frameCount - _clickedFrame < 2 || PlayerBindings.Binding(action, pad: false) is not { Kind: BindingKind.Key } binding)
        {
            return;
        }
        _clickedFrame = Time.frameCount;
        hands.Device.Tap((KeyCode)binding.Code);
    }
}
