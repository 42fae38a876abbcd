using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>The rangefinder's key on the hunting rig over flat ground: what it reads along the centre of the view.</summary>
public class RangefinderTests
{
    [Theory]
    // What the view is turned on: a post some metres ahead (its near face), the ground some metres out, or the sky.
    [InlineData("a post at 60 m", "post", 60f, "60 m")]
    [InlineData("a post at 437 m", "post", 437f, "437 m")]
    [InlineData("the ground 12 m out", "ground", 12f, null)]
    [InlineData("the ground 30 m out", "ground", 30f, null)]
    [InlineData("a post past the reach", "post", 1200f, "--- m")]
    [InlineData("the sky", "sky", 0f, "--- m")]
    public void The_key_reads_the_distance_to_what_is_under_the_centre(string label, string what, float metres, string? shown)
    {
        using var game = Play.Rig();
        var eye = game.HuntCamera().transform.position;
        var ahead = new Vector3(0f, 0f, -1f);
        float? expected = null;
        switch (what)
        {
            case "post":
                // A metre-deep box on the animals' layer, its near face at that distance.
                var post = new GameObject("Post") { layer = Layers.Animal };
                post.transform.position = eye + ahead * (metres + 0.5f);
                post.AddComponent<BoxCollider>(b => b.size = Vector3.One);
                game.AimAt(eye + ahead * metres);
                expected = metres <= Rangefinder.Reach ? metres : null;
                break;
            case "ground":
                game.AimAt(new Vector3(eye.X, 0f, eye.Z) + ahead * metres);
                break;
            default:
                game.AimAt(eye + new Vector3(0f, 50f, -100f));
                break;
        }

        // Held still until the view has settled, so the reading and the view agree.
        game.Step(30);
        game.PressKey(KeyCode.F);
        game.Step(2);
        if (what == "ground")
        {
            // Along the view as it is, down to the flat ground.
            var view = game.HuntCamera().transform;
            expected = view.position.Y / -view.forward.Y;
        }

        var reading = game.Get<Rangefinder>("Player")!.Distance;
        if (expected is { } d)
        {
            Assert.True(reading is { } r && MathF.Abs(r - d) < 0.05f, $"{label}: read {reading} m, {d:F2} m expected");
        }
        else
        {
            Assert.Null(reading);
        }
        Assert.Equal(shown ?? Rangefinder.Text(expected), Rangefinder.Text(reading));
    }
}
