using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>
/// The reticle's mil marks against the holdover: through the real rifle at each zoom, a bullet held
/// n mils (no zero, the arcade line) leaves along the ray through the mark n mils out on that arm.
/// </summary>
public class MilReticleTests
{
    [Theory]
    // Rifle, zoom step, the hold (x windage right, y up), the window's height.
    [InlineData(0, 0, 0f, 5f, 720)] // 30°: a mil is too fine to mark, every fifth is.
    [InlineData(0, 1, 0f, -3f, 720)]
    [InlineData(0, 2, 7f, 0f, 720)]
    [InlineData(5, 3, 0f, 0.5f, 720)] // 2.5°: half-mil ticks.
    [InlineData(5, 3, -12f, 0f, 720)]
    [InlineData(3, 2, 0f, -2.5f, 1080)] // 6° on a taller window: the ticks come in with the pixels.
    public void A_bullet_held_n_mils_leaves_through_the_mark_n_mils_out_at_every_zoom(int rifle, int zoom, float windage, float holdover, int height)
    {
        using var game = Play.Rig(new Seeds().Set(PrefKeys.EquipeItem, rifle));
        Screen.width = height * 16 / 9;
        Screen.height = height;
        game.ScopeIn();
        var gun = game.GunHandle().CurrentGun!;
        gun.ZoomDelta(zoom);
        var view = game.HuntCamera();
        Assert.True(game.StepUntil(() => MathF.Abs(view.fieldOfView - gun.ZoomFOVLists[zoom]) < 0.01f, 400), "the zoom should settle");

        var perMil = MilReticle.PixelsPerMil(view.fieldOfView, Screen.height);
        var mils = MathF.Abs(windage + holdover);
        Assert.Contains(new MilMark(mils), MilReticle.Marks(perMil, Screen.height));

        gun.Offset = new Vector2(windage, holdover);
        Assert.Equal(gun.Offset, gun.Holdover.Offset);
        gun.Shoot();
        var bullet = Assert.Single(GameObject.FindObjectsOfType<Bullet>());

        // Screen y runs down, so a hold up is a mark above the centre.
        var centre = new Vector2(Screen.width, Screen.height) * 0.5f;
        var mark = centre + new Vector2(windage, -holdover) * perMil;
        var throughMark = view.ScreenPointToRay(mark).Direction;
        Assert.True(Angle(bullet.transform.forward, throughMark) < 1e-5f, $"the bullet left {Angle(bullet.transform.forward, throughMark) * 1000f:F4} mrad off the mark");

        // One mark to the next is a mil (a half tick half of one), seen from the eye.
        var step = mils % 1f == 0f ? 1f : 0.5f;
        var next = centre + new Vector2(MathF.Sign(windage), -MathF.Sign(holdover)) * (mils + step) * perMil;
        var spacing = Angle(throughMark, view.ScreenPointToRay(next).Direction) * 1000f;
        Assert.True(MathF.Abs(spacing - step) < step * 0.001f, $"the next mark is {spacing:F4} mrad on, {step} expected");
    }

    [Theory]
    [InlineData(2f, new float[] { 5f, 10f, 15f, 20f })]
    [InlineData(4f, new float[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f })]
    [InlineData(12f, new float[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f })]
    public void Marks_are_every_mil_where_they_can_be_told_apart_out_to_the_reach(float pixelsPerMil, float[] expected) =>
        Assert.Equal(expected, MilReticle.Marks(pixelsPerMil, reachPixels: 50f).Select(m => m.Mils));

    private static float Angle(Vector3 a, Vector3 b) => MathF.Asin(Math.Clamp(Vector3.Cross(Vector3.Normalize(a), Vector3.Normalize(b)).Length(), 0f, 1f));
}
