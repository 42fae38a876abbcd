using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// Leads the eye to the hunt's targets, as the target-marker setting asks (read live, so a change
/// shows at once): a small marker over each marked live target in the picture, sized by its
/// distance and smaller and fainter through the scope, and, when none of them is in the picture,
/// an arrow at the screen's edge towards the nearest. Once spotted marks a target after the player
/// has seen it through the scope; always marks every target. A marker fades out as it nears the
/// reticle, so it never hides the point of aim. Drawn in the aiming layer, which no panel, loading
/// overlay or full-screen ad lets through; never during the bullet camera's ride, nor while the
/// hunter falls, when the view rolls over and the signs would point at nothing the player can use.
/// </summary>
public sealed class TargetMarkers : Behaviour
{
    /// <summary>Around the middle of the screen no marker reaches, in layout units (pixels at 1280x720).</summary>
    public const float ReticleClearance = 40f;

    // The signs' layout unit never falls below this many pixels.
    private const float MinUnit = 0.8f;

    public Camera? view;
    public GunHanddle? gunHandle;

    /// <summary>The marker: a sign whose tip, at its bottom, points at the animal.</summary>
    public Texture2D? marker;

    /// <summary>The edge arrow, entry k pointing k turns of a full circle / count clockwise from right.</summary>
    public IReadOnlyList<Texture2D> arrows = [];

    /// <summary>The fill colour of the marker and the arrow.</summary>
    public Color tint = Color.white;

    private readonly TargetSpotting _spotting = new();
    private bool _following;

    public IReadOnlyList<MarkedTarget> Targets => _spotting.Targets;

    protected override void Update()
    {
        if (!_following)
        {
            // The mission wakes its targets as it starts, before the first update.
            _following = true;
            _spotting.Follow(GameObject.FindObjectsOfType<DamageManager>());
        }
        if (view != null)
        {
            // Seen is seen whatever the setting, so turning markers on later marks what was already found.
            _spotting.Look(view, Scoped, Time.deltaTime);
        }
    }

    protected override void OnGUI()
    {
        var mode = GameSettings.targetMarkers;
        if (mode == TargetMarkerMode.Off || view == null || !view.isActiveAndEnabled || HuntBulletCamera.Riding || Falling)
        {
            return;
        }
        var scoped = Scoped;
        // Held to a size that still reads in a small window.
        var unit = MathF.Max(MinUnit, MathF.Min(Screen.width / 1280f, Screen.height / 720f));
        var eye = view.transform.position;
        MarkedTarget? nearest = null;
        var nearestDistance = float.MaxValue;
        var anyInView = false;
        var targets = _spotting.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.Alive || (mode == TargetMarkerMode.OnceSpotted && !target.Spotted))
            {
                continue;
            }
            var top = target.MarkPoint;
            var distance = Vector3.Distance(eye, top);
            if (TargetSpotting.InView(view, top, scoped, out var screen))
            {
                anyInView = true;
                DrawMarker(screen, distance, scoped, unit);
            }
            else if (distance < nearestDistance)
            {
                nearest = target;
                nearestDistance = distance;
            }
        }
        // An arrow while a marked target is in the picture would pull the eye off the one already there.
        if (!anyInView && nearest != null)
        {
            DrawArrow(view.transform, nearest.MarkPoint - eye, scoped, unit);
        }
        GUI.color = Color.white;
    }

    /// <summary>
    /// Where the edge arrow sits and which way it points, for a direction from the eye: the view's
    /// own frame decides, so a target ahead but off the picture is pointed at where it would show,
    /// and one beside or behind the player at the side to turn to (right when straight behind).
    /// The point lies on the edge of <paramref name="edge"/>; the angle is clockwise from right, in radians.
    /// </summary>
    private static (Vector2 Point, float Angle) EdgeArrow(Transform view, Vector3 direction, Rect edge)
    {
        var x = Vector3.Dot(direction, view.right);
        var y = Vector3.Dot(direction, view.up);
        var z = Vector3.Dot(direction, view.forward);
        // Screen y grows downwards. Beside or behind, only the way to turn matters.
        var way = z > 0.05f * direction.Length() ? new Vector2(x / z, -y / z) : new Vector2(x >= 0f ? 1f : -1f, 0f);
        if (way.LengthSquared() < 1e-8f)
        {
            way = Vector2.UnitX;
        }
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        var reachX = way.X > 0f ? (edge.xMax - centre.X) / way.X : way.X < 0f ? (edge.x - centre.X) / way.X : float.MaxValue;
        var reachY = way.Y > 0f ? (edge.yMax - centre.Y) / way.Y : way.Y < 0f ? (edge.y - centre.Y) / way.Y : float.MaxValue;
        return (centre + way * MathF.Max(0f, MathF.Min(reachX, reachY)), MathF.Atan2(way.Y, way.X));
    }

    /// <summary>The band the edge arrow runs along: inside the part no ad covers, under the top bar, above the rounds and the zoom slider.</summary>
    private static Rect ArrowEdge(float unit)
    {
        var clear = SafeArea.Current;
        var side = 44f * unit;
        var top = 128f * unit;
        var bottom = 140f * unit;
        return new Rect(clear.x + side, clear.y + top, MathF.Max(0f, clear.width - 2f * side), MathF.Max(0f, clear.height - top - bottom));
    }

    private bool Scoped => gunHandle?.CurrentGun is { Active: true, Zooming: true };

    private bool Falling => gunHandle?.GetComponent<PlayerFall>() is { fallen: true };

    private void DrawMarker(Vector2 tip, float distance, bool scoped, float unit)
    {
        if (marker == null)
        {
            return;
        }
        // Near ones larger, far ones smaller, within bounds that stay legible and out of the way.
        var far = Mathf.Clamp01((distance - 20f) / 160f);
        var size = (scoped ? Mathf.Lerp(22f, 14f, far) : Mathf.Lerp(30f, 18f, far)) * unit;
        var box = new Rect(tip.X - size / 2f, tip.Y - size - 4f * unit, size, size);
        var clearance = ReticleClearance * unit;
        var fade = Mathf.Clamp01((DistanceToCentre(box) - clearance) / clearance);
        if (fade <= 0f)
        {
            return;
        }
        GUI.color = tint.WithAlpha(tint.a * fade * (scoped ? 0.7f : 0.95f));
        GUI.DrawTexture(box, marker);
    }

    private void DrawArrow(Transform eye, Vector3 direction, bool scoped, float unit)
    {
        if (arrows.Count == 0)
        {
            return;
        }
        var (point, angle) = EdgeArrow(eye, direction, ArrowEdge(unit));
        var turns = angle / MathF.Tau;
        var index = ((int)MathF.Round(turns * arrows.Count) % arrows.Count + arrows.Count) % arrows.Count;
        var size = (scoped ? 32f : 40f) * unit;
        GUI.color = tint.WithAlpha(tint.a * (scoped ? 0.8f : 0.95f));
        GUI.DrawTexture(new Rect(point.X - size / 2f, point.Y - size / 2f, size, size), arrows[index]);
    }

    /// <summary>How far the middle of the screen lies from a box, 0 inside it.</summary>
    private static float DistanceToCentre(Rect box)
    {
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        var dx = MathF.Max(0f, MathF.Max(box.x - centre.X, centre.X - box.xMax));
        var dy = MathF.Max(0f, MathF.Max(box.y - centre.Y, centre.Y - box.yMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
