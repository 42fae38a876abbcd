using System.Globalization;
using System.Numerics;
using System.Text;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The hunt's lines of the widget map, so a script can play a mission through the real window:
/// <list type="bullet">
/// <item>"hunt frame F time T screen W H": the frame's number, the game clock in seconds and the
/// window's size in pixels (the crosshair is at its centre).</item>
/// <item>"hunter X Y Z FX FZ": where the player stands, in metres, and the way the view faces along
/// the ground (a unit vector).</item>
/// <item>"rifle rounds R ready 0|1 scope 0|1 zoom Z of M": the rounds readout as shown, whether a
/// click fires now (idle and chambered, the game running and the controls up), the scope overlay,
/// the zoom slider's step and its last.</item>
/// <item>"target N head|chest X Y on|off D R": for each live target (N counts them from 1 as the
/// scene holds them, and stays with the animal), its aim points in window pixels as the hunter's
/// view sees them, whether the point is on screen, its distance from the eye in metres, and the
/// radius in pixels of the zone around it a bullet should strike (half the head's narrower side;
/// for the chest, most of half the trunk's, so the zone stays on the body seen from any side). A point beside or behind the eye is written far off the screen on
/// the side the view must turn to bring it round.</item>
/// </list>
/// Nothing is written outside a mission. The lines change every frame of a hunt, so the map is
/// rewritten every frame then; only runs that ask for the map pay for it.
/// </summary>
public sealed class HuntMap
{
    /// <summary>How far off the screen, in pixels, a point may be written; a point right beside or behind the eye projects without bound.</summary>
    public const float Reach = 100000f;

    private readonly List<DamageManager> _targets = [];
    private readonly Dictionary<DamageManager, (BoxCollider? Head, BoxCollider? Body)> _boxes = [];
    private gameManager? _manager;
    private AmmoReadout? _readout;
    private FPSInputController? _input;

    /// <summary>Appends the hunt's lines, when a mission is on.</summary>
    public void Append(StringBuilder text)
    {
        if (!Find() || _manager!.gunHandle?.FPScamera is not { } view || _manager.Player is not { } player)
        {
            return;
        }
        text.Append(CultureInfo.InvariantCulture, $"hunt frame {Time.frameCount} time {Time.time:0.000} screen {Screen.width} {Screen.height}\n");
        var at = player.transform.position;
        var facing = view.transform.forward with { Y = 0f };
        facing = facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) : -Vector3.UnitZ;
        text.Append(CultureInfo.InvariantCulture, $"hunter {at.X:0.00} {at.Y:0.00} {at.Z:0.00} {facing.X:0.000} {facing.Z:0.000}\n");

        var rounds = _readout?.rounds?.text ?? "";
        var (zoom, last) = _manager.ZoomSlider is { } slider ? ((int)slider.value, (int)slider.maxValue) : (0, 0);
        text.Append(CultureInfo.InvariantCulture, $"rifle rounds {(rounds.Length > 0 ? rounds : "-")} ready {(Ready() ? 1 : 0)} scope {(_input?.isZoom == true ? 1 : 0)} zoom {zoom} of {last}\n");

        for (var i = 0; i < _targets.Count; i++)
        {
            var animal = _targets[i];
            if (animal.destroyed || !animal.gameObject.activeInHierarchy || animal.hp <= 0)
            {
                continue;
            }
            var (head, body) = Boxes(animal);
            if (head != null)
            {
                Point(text, i + 1, "head", view, head.transform.TransformPoint(head.center), 0.5f * MathF.Min(head.size.X, head.size.Y));
            }
            if (body != null)
            {
                // The heart and lungs: the front of the trunk, a little below its middle (the animal faces its -Z).
                var chest = body.center + new Vector3(0f, -0.1f * body.size.Y, -0.25f * body.size.Z);
                Point(text, i + 1, "chest", view, body.transform.TransformPoint(chest), 0.4f * MathF.Min(body.size.X, body.size.Y));
            }
        }
    }

    /// <summary>The mission's controller and what the lines read, found once per hunting scene; false outside a mission.</summary>
    private bool Find()
    {
        if (_manager is { destroyed: false })
        {
            return true;
        }
        _manager = GameObject.FindObjectOfType<gameManager>();
        _targets.Clear();
        _boxes.Clear();
        if (_manager == null)
        {
            return false;
        }
        _readout = GameObject.FindObjectOfType<AmmoReadout>(includeInactive: true);
        _input = _manager.Player?.GetComponent<FPSInputController>();
        // Every target the scene holds, the level's and the rest, so each keeps its number as they wake.
        foreach (var animal in GameObject.FindObjectsOfType<DamageManager>(includeInactive: true))
        {
            if (animal.isTarget)
            {
                _targets.Add(animal);
            }
        }
        return true;
    }

    private bool Ready() =>
        _manager!.gun is { Active: true, gunState: Gun.Idle, AmmoIn: >= 1 } && Time.timeScale > 0f && !MissionFlags.Paused
        && _manager.GameUI is { activeInHierarchy: true };

    private (BoxCollider? Head, BoxCollider? Body) Boxes(DamageManager animal)
    {
        if (!_boxes.TryGetValue(animal, out var boxes))
        {
            boxes = (animal.GetComponentInChildren<Hit_Head>(includeInactive: true)?.GetComponent<BoxCollider>(),
                animal.GetComponentInChildren<Hit_Body>(includeInactive: true)?.GetComponent<BoxCollider>());
            _boxes[animal] = boxes;
        }
        return boxes;
    }

    private static void Point(StringBuilder text, int number, string part, Camera view, Vector3 world, float radius)
    {
        var local = view.transform.InverseTransformPoint(world);
        // The view looks down its -Z: a point at or behind the eye is brought just ahead of it, keeping its side.
        var ahead = local.Z < -view.nearClipPlane;
        if (!ahead)
        {
            local.Z = -0.001f * MathF.Max(1f, new Vector2(local.X, local.Y).Length());
        }
        var screen = view.WorldToScreenPoint(view.transform.TransformPoint(local));
        var x = Math.Clamp(screen.X, -Reach, Reach);
        var y = Math.Clamp(screen.Y, -Reach, Reach);
        var on = ahead && x >= 0f && y >= 0f && x < Screen.width && y < Screen.height;
        var distance = Vector3.Distance(view.transform.position, world);
        // Pixels per metre at the point's depth: half the window's height over the tangent of half the field of view.
        var pixels = radius * Screen.height * 0.5f / (MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad) * MathF.Max(-local.Z, 0.01f));
        text.Append(CultureInfo.InvariantCulture, $"target {number} {part} {(int)x} {(int)y} {(on ? "on" : "off")} {distance:0.0} {Math.Min(pixels, Reach):0.0}\n");
    }
}
