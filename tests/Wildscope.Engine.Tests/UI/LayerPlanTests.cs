/*
 * Builds a small scene with a HUD canvas, a second canvas of varying order and an OnGUI drawer,
 * then reads which layer LayerPlan.Build puts each in. The plan is built anew after the card is
 * hidden, since it describes the scene at the time of the call.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

public class LayerPlanTests : UiTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(LayerPlan.PanelOrder - 1, true)]
    [InlineData(LayerPlan.PanelOrder, false)]
    [InlineData(LayerPlan.LoadingOrder, false)]
    public void A_canvas_in_the_panel_layer_showing_anything_hides_the_aiming_layer_and_draws_over_the_hud(int order, bool aimingShown)
    {
        new GameObject("Rifle").AddComponent<CrosshairDrawer>();
        var hud = NewCanvas("Hud");
        Panel("TopBar", hud, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(400f, 50f));
        var other = NewCanvas("Other", order);
        var card = Panel("Card", other, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f));
        Step();

        var plan = LayerPlan.Build();

        Assert.Equal(aimingShown, plan.Aiming.Count > 0);
        // Below PanelOrder the card joins the HUD list after TopBar; from PanelOrder upwards it is
        // absent from it.
        Assert.Equal(aimingShown ? ["TopBar", "Card"] : ["TopBar"], plan.Hud.Select(e => e.Graphic.gameObject.name));
        card.SetActive(false);
        // With its only card inactive the canvas shows nothing, so aiming returns whatever the
        // canvas order.
        Assert.NotEmpty(LayerPlan.Build().Aiming);
    }

    private sealed class CrosshairDrawer : Behaviour
    {
        private readonly Texture2D _texture = new(8, 8);

        /// <summary>
        /// Gives the aiming layer something to hold; without a drawing it would be empty in every
        /// case.
        /// </summary>
        protected internal override void OnGUI() => GUI.DrawTexture(new Rect(0, 0, 8, 8), _texture);
    }
}
