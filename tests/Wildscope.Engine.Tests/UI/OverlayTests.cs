/*
 * Tests immediate-mode drawing: a nested behaviour draws from its OnGUI, the test steps a frame
 * and then reads Overlay.Commands, which holds that frame's draws in call order. Each command
 * carries the tint, rectangle and text it was drawn with, so the drawer's changes to GUI.color
 * show up in the list.
 */
namespace Wildscope.Engine.Tests.UI;

public class OverlayTests : EngineTest
{
    [Fact]
    public void Each_frame_records_only_what_OnGUI_drew_in_it_with_the_tint_then_current()
    {
        var drawer = new GameObject("Rifle").AddComponent<ReticleDrawer>();
        Step();
        // Copied because the next Step refills Overlay.Commands, and the unzoomed frame is still
        // needed for the checks below.
        var first = Overlay.Commands.ToArray();
        drawer.zoomed = true;
        Step();

        Assert.Equal([OverlayKind.Texture], first.Select(c => c.Kind));
        Assert.Equal(new Color(1f, 1f, 1f, 0.8f), first[0].Color);
        Assert.Equal(new Rect((Screen.width - 64) / 2f, (Screen.height - 64) / 2f, 64, 64), first[0].Rect);
        // One GUI.Box gives two commands, a rectangle and then its label, so the label is at index
        // 2.
        Assert.Equal([OverlayKind.Texture, OverlayKind.Rectangle, OverlayKind.Label], Overlay.Commands.Select(c => c.Kind));
        var label = Overlay.Commands[2];
        Assert.Equal(("H 0 : V 0", 24f, Color.black), (label.Text, label.Format.Size, label.Color));
        Assert.Equal(Color.white, GUI.color);
    }

    [Fact]
    public void A_missing_texture_draws_nothing_and_does_not_stop_the_rest()
    {
        var drawer = new GameObject("Rifle").AddComponent<ReticleDrawer>();
        drawer.texture = null;
        Step();
        Assert.Empty(Errors());
        Assert.Empty(Overlay.Commands);
    }

    private sealed class ReticleDrawer : Behaviour
    {
        public Texture2D? texture = new(64, 64);
        public bool zoomed;
        private readonly GUIStyle _style = new() { fontSize = 24, textColor = Color.black };

        protected internal override void OnGUI()
        {
            GUI.color = new Color(1f, 1f, 1f, 0.8f);
            if (texture != null)
            {
                GUI.DrawTexture(new Rect((Screen.width - 64) / 2f, (Screen.height - 64) / 2f, 64, 64), texture);
            }
            // Ends the 0.8 alpha before the box, whose label is expected in plain black.
            GUI.color = Color.white;
            if (zoomed)
            {
                GUI.Box(new Rect(700, 340, 200, 30), "H 0 : V 0", _style);
            }
        }
    }
}
