using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// A short line over the reticle when a pull of the trigger is refused: the bolt is being worked,
/// the rifle is reloading, or it is empty. It stays until the rifle is ready again, or
/// <see cref="ShowTime"/> at the most, so a press is never swallowed without a word.
/// </summary>
public sealed class NotReadyCue : Behaviour
{
    /// <summary>The longest the cue stays, in seconds of game time.</summary>
    public const float ShowTime = 1.2f;

    public const string Cycling = "WORKING THE BOLT", Reloading = "RELOADING", Empty = "EMPTY · NO ROUNDS LEFT";

    public gameManager? manager;
    public GameObject? plate;
    public Text? label;

    protected override void LateUpdate()
    {
        var gun = manager?.gun;
        var showing = gun != null && Time.time - gun.RefusedAt < ShowTime && !gun.ReadyToFire;
        if (showing && label != null)
        {
            label.text = gun!.Refusal switch
            {
                RifleRefusal.Cycling => Cycling,
                RifleRefusal.Reloading => Reloading,
                _ => Empty,
            };
        }
        if (plate != null && plate.activeSelf != showing)
        {
            plate.SetActive(showing);
        }
    }
}
