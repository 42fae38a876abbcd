using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// The hunter going down once the health is gone: the scope comes off the eye, the rifle drops out of
/// the hands, and the view sinks to the ground and rolls onto its side, in the moment before the last
/// bite ends the mission. The look and the rifle take no more input from then on.
/// </summary>
public sealed class PlayerFall : Behaviour
{
    /// <summary>Seconds of game time from the first sag to lying on the ground.</summary>
    public float duration = 1.1f;

    /// <summary>Metres the eye sinks.</summary>
    public float drop = 1.05f;

    /// <summary>Degrees the view rolls onto its side, and tips towards the sky.</summary>
    public Vector2 turn = new(72f, 18f);

    /// <summary>Metres the rifle drops out of view, in the first third of the fall.</summary>
    public float rifleDrop = 0.6f;

    /// <summary>
    /// Seconds on the ground after which a hunter no attacker comes back to finish is dead all the same:
    /// the rifle is out of the hands, so without this the mission would wait for ever.
    /// </summary>
    public float lastBiteWait = 4f;

    private bool _finished;

    private Transform? _view;
    private Gun? _rifle;
    private Vector3 _viewFrom;
    private Quaternion _viewTurn;
    private Vector3 _rifleFrom;
    private float _since = -1f;

    /// <summary>The fall is under way or over.</summary>
    public bool fallen => _since >= 0f;

    /// <summary>How far through the fall the hunter is: 0 standing, 1 on the ground.</summary>
    public float progress => fallen ? Mathf.Clamp01(_since / MathF.Max(duration, 1e-3f)) : 0f;

    /// <summary>Starts the fall; a second call does nothing.</summary>
    public void Fall()
    {
        if (fallen)
        {
            return;
        }
        _since = 0f;
        if (GetComponentInChildren<SmoothDragLook>() is { } look)
        {
            look.enabled = false;
            _view = look.transform;
            _viewFrom = _view.localPosition;
            _viewTurn = _view.localRotation;
        }
        var rifles = GetComponent<GunHanddle>();
        rifles?.SetScope(false);
        GetComponent<FPSInputController>()?.ScopeStatus(false);
        _rifle = rifles?.CurrentGun;
        if (_rifle != null)
        {
            // Out of the hands: no more sway, no more shots, no crosshair.
            _rifle.Active = false;
            _rifleFrom = _rifle.transform.localPosition;
        }
    }

    protected override void LateUpdate()
    {
        if (!fallen)
        {
            return;
        }
        _since += Time.deltaTime;
        if (!_finished && _since >= duration + lastBiteWait)
        {
            _finished = true;
            // The last bite's road: with the health gone, any attack kills.
            GetComponent<Player_Die>()?.PlayerDie(0f);
        }
        var t = progress;
        // Slow to start, then the legs give and the ground comes up fast.
        var sink = t * t;
        var roll = Mathf.SmoothStep(0f, 1f, t);
        if (_view != null)
        {
            _view.localPosition = _viewFrom - Vector3.UnitY * (drop * sink);
            _view.localRotation = _viewTurn * Rotation.Euler(turn.Y * roll, 0f, turn.X * roll);
        }
        if (_rifle != null)
        {
            _rifle.transform.localPosition = _rifleFrom - Vector3.UnitY * (rifleDrop * Mathf.Clamp01(t * 3f));
        }
    }
}
