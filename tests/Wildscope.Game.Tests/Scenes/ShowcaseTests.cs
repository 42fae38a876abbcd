/*
 * Checks the store's rifle display in three ways: how the model rests on its stand, how the lens
 * widens for narrow windows, and whether a turning rifle stays between the paging arrows. The
 * first works on geometry alone, comparing points that Surface samples from the rifle and the
 * rests in one shared frame. The second asks the lens for its angle directly, and the third opens
 * the real store and projects mesh vertices through its camera.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Game.Tests.Content;
using Wildscope.Scenes;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>The store's rifle on its stand, and the showcase camera on narrow windows.</summary>
public class ShowcaseTests : ContentTest
{
    [Theory]
    [MemberData(nameof(RifleTests.AllRifles), MemberType = typeof(RifleTests))]
    public void Every_rifle_lies_on_both_rests_of_its_stand(int index)
    {
        var display = RifleFactory.BuildDisplay(index);
        ShowcaseStand.Seat(display);

        var root = display.transform;
        var rifle = Surface(root.Find(RifleFactory.Turn)!, root);
        var rests = Surface(root.Find("Rests")!, root);
        Assert.True(rifle.Min(p => p.Y) > ShowcaseStand.FeltTop, "the rifle sinks into the felt");
        foreach (var x in ShowcaseStand.RestX)
        {
            // Over the pad's width the rifle comes down onto the pad's top and nowhere into it.
            var restTop = rests.Where(p => MathF.Abs(p.X - x) < 0.01f).Max(p => p.Y);
            // Only points above the pad count, 15.5 mm to either side along X and 35.5 mm along Z.
            // The lowest of them is the rifle's contact height, which may differ from the pad's
            // top by less than 2 mm either way.
            var underside = rifle.Where(p => MathF.Abs(p.X - x) < 0.0155f && MathF.Abs(p.Z) < 0.0355f).Min(p => p.Y);
            Assert.True(MathF.Abs(underside - restTop) < 0.002f, $"rest at {x}: the rifle is {underside - restTop:F3} m above it");
        }
    }

    /// <summary>Points spread over every triangle under a part, at most 2 mm apart, in the root's frame.</summary>
    private static List<Vector3> Surface(Transform part, Transform root)
    {
        var points = new List<Vector3>();
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.mesh!;
            // Going through world space brings in each part's own position and rotation, so that
            // the rifle and the rests can be compared in the root's frame.
            var v = mesh.vertices.Select(p => root.InverseTransformPoint(renderer.transform.TransformPoint(p))).ToArray();
            for (var t = 0; t < mesh.triangles.Length; t += 3)
            {
                var (a, b, c) = (v[mesh.triangles[t]], v[mesh.triangles[t + 1]], v[mesh.triangles[t + 2]]);
                // The longer of the two edges from a sets the count: 5 mm gives 2.5, rounded up to
                // 3 steps. At least 1 avoids a division by zero on a triangle without size, and
                // the cap of 600 is reached at an edge of 1.2 m.
                var steps = (int)Math.Clamp(MathF.Ceiling(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / 0.002f), 1f, 600f);
                for (var i = 0; i <= steps; i++)
                {
                    // Keeping i + j within steps keeps each point inside the triangle, corners and
                    // edges included; 3 steps give 10 points.
                    for (var j = 0; i + j <= steps; j++)
                    {
                        points.Add(a + (b - a) * (i / (float)steps) + (c - a) * (j / (float)steps));
                    }
                }
            }
        }
        return points;
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(5f / 4f)]
    [InlineData(21f / 9f)]
    public void The_showcase_lens_shows_at_least_the_authored_width_at_any_aspect(float aspect)
    {
        var lens = new GameObject("Eye").AddComponent<WidthFittedLens>(l => l.fieldOfView = 32f);
        static float Tan(float degrees) => MathF.Tan(degrees * 0.5f * Mathf.Deg2Rad);

        var fov = lens.FieldOfViewFor(aspect);
        // The visible width goes with the tangent of half the angle times the aspect. For 32
        // degrees at 16:9 that is about 0.287 × 1.78 = 0.51, so a 4:3 window needs about 42
        // degrees to show as much.
        var authoredWidth = Tan(32f) * 16f / 9f;
        Assert.True(Tan(fov) * aspect >= authoredWidth - 1e-4f, $"{aspect}: sees {Tan(fov) * aspect:F4} of {authoredWidth:F4}");
        Assert.True(fov >= 32f - 1e-3f, "the view narrows on a wide window");
        Assert.True(aspect < 16f / 9f || MathF.Abs(fov - 32f) < 1e-3f, "a wide window changes the authored view");
    }
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_rifle_on_the_stand_stays_clear_between_the_paging_arrows_through_its_swing(int width, int height)
    {
        using var game = Play.Menu();
        Screen.width = width;
        Screen.height = height;
        game.OpenStore();
        var store = game.Store();
        var eye = game.Find("ShowcaseCamera")!.GetComponent<Camera>()!;
        // On the second rifle both arrows show.
        store.BtnController("Next");
        game.StepSeconds(0.1f);
        var left = game.Find("StorePrevious")!.GetComponent<RectTransform>()!.screenRect.xMax;
        var right = game.Find("StoreNext")!.GetComponent<RectTransform>()!.screenRect.x;

        for (var i = 0; i < store.itemSwipe.Length; i++)
        {
            // Rifles that are not on show may be inactive, so the search has to include them.
            var display = store.itemSwipe[i].GetComponentInChildren<Turntable>(includeInactive: true)!;
            var renderers = display.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            for (var yaw = -display.swing; yaw <= display.swing; yaw += 5f)
            {
                var angles = display.restingAngles;
                // Each yaw is set from the resting angles, so turns don't add up. No frame is
                // stepped inside the loop, which keeps the turntable from moving the rifle between
                // posing and measuring.
                display.transform.localRotation = Rotation.Euler(angles.X, angles.Y + yaw, angles.Z);
                var seen = renderers.SelectMany(r => r.mesh!.vertices.Select(v => eye.WorldToScreenPoint(r.transform.TransformPoint(v)).X)).ToArray();
                Assert.True(seen.Min() > left && seen.Max() < right,
                    $"{width}×{height}: {RifleCatalog.Get(i).Name} turned {yaw:0}° spans {seen.Min():0}–{seen.Max():0} px between arrows at {left:0} and {right:0}");
            }
        }
    }
}
