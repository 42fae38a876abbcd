using System.Globalization;
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// What the bullet camera adds to its ride: streaks of air rushing past while the bullet flies, and
/// the distance still to go counting down at the foot of the view. Both end as the bullet strikes,
/// so the hit is seen clean.
/// </summary>
public sealed class BulletRideView : Behaviour
{
    /// <summary>The bullet it rides; the mover on this object when unset.</summary>
    public BulletMover? bullet;

    /// <summary>The streaks of rushing air, emitting only while the bullet flies.</summary>
    public List<ParticleEffect> streaks = [];

    private readonly GUIStyle _style = new() { alignment = TextAnchor.MiddleCenter, bold = true, outline = true };
    private int _metres = -1;
    private string _text = "";

    /// <summary>The distance left as the ride shows it ("212 m"), empty once the bullet has struck.</summary>
    public string distanceText => Flying ? _text : "";

    private bool Flying => bullet is { isstop: false };

    protected override void Start() => bullet ??= GetComponent<BulletMover>();

    protected override void LateUpdate()
    {
        if (bullet == null)
        {
            return;
        }
        var flying = Flying;
        foreach (var streak in streaks)
        {
            if (streak != null && streak.isEmitting != flying)
            {
                if (flying)
                {
                    streak.Play(withChildren: false);
                }
                else
                {
                    streak.Stop(withChildren: false);
                }
            }
        }
        var metres = (int)MathF.Ceiling(Vector3.Distance(bullet.transform.position, bullet.Destination));
        if (metres != _metres)
        {
            _metres = metres;
            _text = metres.ToString(CultureInfo.InvariantCulture) + " m";
        }
    }

    protected override void OnGUI()
    {
        if (!Flying || _text.Length == 0)
        {
            return;
        }
        var size = Math.Max(18, Screen.height / 24);
        _style.fontSize = size;
        GUI.Label(new Rect(0f, Screen.height - size * 3.2f, Screen.width, size * 1.6f), _text, _style);
    }
}
