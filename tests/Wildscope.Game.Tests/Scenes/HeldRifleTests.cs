using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>Where the held rifle sits in the unscoped view of a hunt.</summary>
public class HeldRifleTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_held_rifle_stays_below_the_herd_of_the_first_deer_mission(int width, int height)
    {
        using var game = Play.Hunt();
        Screen.width = width;
        Screen.height = height;
        game.StepSeconds(1.5f);

        var rifleTop = RifleTop(game.Rifle().gameObject, game.Get<Camera>("Player/Look/Aim/Main Camera/GunCamera")!);
        var view = game.HuntCamera();
        foreach (var deer in game.Manager().Deers.Where(d => d.activeInHierarchy))
        {
            // Screen y grows downwards: the deer must stand well clear above the rifle's top edge.
            var seen = view.WorldToScreenPoint(deer.BodyCentre());
            Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < width, $"the deer is in view at {seen}");
            Assert.True(rifleTop - seen.Y > 0.05f * height, $"{width}×{height}: the rifle's top at {rifleTop:0} px, a deer at {seen.Y:0} px");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void The_held_rifle_and_its_hands_stay_out_from_under_the_rounds_panel(int width, int height)
    {
        using var game = Play.Hunt();
        Screen.width = width;
        Screen.height = height;
        game.StepSeconds(1.5f);

        var panel = game.Find("Ammo")!.GetComponent<RectTransform>()!.screenRect;
        var gunView = game.Get<Camera>("Player/Look/Aim/Main Camera/GunCamera")!;
        var rifle = game.Rifle().gameObject;
        Assert.NotNull(rifle.transform.Find(RifleParts.Model)!.Find(RifleParts.Hands)?.GetComponent<MeshRenderer>());
        foreach (var part in rifle.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = part.mesh!;
            var world = mesh.vertices.Select(v => Vector3.Transform(v, part.transform.localToWorldMatrix)).ToArray();
            for (var t = 0; t < mesh.triangles.Length; t += 3)
            {
                // A few points across each face, so a long sleeve's face cannot span the panel between its corners.
                for (var k = 0; k < 10; k++)
                {
                    var (u, v) = ((k % 4) / 3f, (k / 4) / 3f);
                    if (u + v > 1f)
                    {
                        continue;
                    }
                    var point = world[mesh.triangles[t]] * (1f - u - v) + world[mesh.triangles[t + 1]] * u + world[mesh.triangles[t + 2]] * v;
                    var seen = gunView.WorldToScreenPoint(point);
                    var under = seen.Z > gunView.nearClipPlane && seen.X > panel.x && seen.X < panel.xMax && seen.Y > panel.y && seen.Y < panel.y + panel.height;
                    Assert.False(under, $"{width}×{height}: the rifle's {part.gameObject.name} at {seen.X:0}, {seen.Y:0} px lies under the rounds panel");
                }
            }
        }
    }

    /// <summary>The highest point on screen of the boxes of the rifle's meshes before the eye, in pixels from the top.</summary>
    private static float RifleTop(GameObject rifle, Camera gunView)
    {
        var top = float.MaxValue;
        foreach (var part in rifle.GetComponentsInChildren<MeshRenderer>())
        {
            if (part.mesh is not { } mesh)
            {
                continue;
            }
            var (min, max) = mesh.bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var seen = gunView.WorldToScreenPoint(Vector3.Transform(local, part.transform.localToWorldMatrix));
                // The butt reaches back past the eye; what lies behind the near plane is not drawn.
                if (seen.Z > gunView.nearClipPlane)
                {
                    top = MathF.Min(top, seen.Y);
                }
            }
        }
        return top;
    }
}
