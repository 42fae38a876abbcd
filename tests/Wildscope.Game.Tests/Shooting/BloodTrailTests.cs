/*
 * Walks an animal carrying a BloodTrail down −Z in an otherwise empty scene and checks where its
 * splashes lie, then lets time run to see them shrink and go. The drop template has to be handed
 * over as the component is added, before the first frame lays a splash.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class BloodTrailTests
{
    [Fact]
    public void A_splash_is_laid_where_the_wound_was_and_every_metre_after_and_each_fades_away_after_a_minute()
    {
        using var game = Play.Empty();
        var templates = new GameObject("Templates");
        var drop = BloodTrail.DropTemplate(templates.transform);
        var animal = GameObject.Create("Animal", Vector3.Zero);
        var trail = animal.AddComponent<BloodTrail>(t => t.drop = drop);
        game.Step();

        // Five metres in quarter-metre steps: the first splash at the start, then one each metre.
        for (var i = 1; i <= 20; i++)
        {
            animal.transform.position = new Vector3(0f, 0f, -0.25f * i);
            game.Step();
        }

        var splashes = GameObject.FindObjectsOfType<BloodDrop>().Select(d => d.transform.position.Z).OrderByDescending(z => z).ToList();
        Assert.Equal(6, trail.Laid);
        Assert.Equal([0f, -1f, -2f, -3f, -4f, -5f], splashes.Select(z => MathF.Round(z, 2)));

        animal.SetActive(false);
        // Stops half a fade before the end, so a splash should be near half size; the next wait
        // ends half a fade past its lifetime.
        game.StepSeconds(BloodDrop.Lifetime - BloodDrop.FadeSeconds / 2f);
        Assert.All(GameObject.FindObjectsOfType<BloodDrop>(), d => Assert.InRange(d.transform.localScale.X, 0.4f, 0.6f));
        game.StepSeconds(BloodDrop.FadeSeconds);
        Assert.Empty(GameObject.FindObjectsOfType<BloodDrop>());
    }
}
