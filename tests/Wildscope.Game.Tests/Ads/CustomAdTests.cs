/*
 * Checks the house-ad panel's choice of animation and the address that each of its link buttons
 * opens.
 */
using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class CustomAdTests : AdTest
{
    [Theory]
    [InlineData(false, "Swapeads")]
    [InlineData(true, "Swapeadss")]
    public void The_panel_starts_its_swap_animation_or_the_mirrored_one(bool inverse, string expected)
    {
        var panel = new GameObject("CustomAd");
        var animator = panel.AddComponent<Animator>();
        animator.AddState("Idle", 1f, loop: true);
        animator.AddState("Swapeads", 2f, loop: true);
        animator.AddState("Swapeadss", 2f, loop: true);
        // Inverse is set after the component is added but before the first frame, so the panel
        // must not choose its animation earlier than that.
        panel.AddComponent<CustomAd>().Inverse = inverse;

        Step();

        Assert.True(animator.GetCurrentStateInfo(0).IsName(expected));
    }

    [Fact]
    public void Each_link_button_hands_its_own_address_to_the_system()
    {
        var ad = new GameObject("CustomAd").AddComponent<CustomAd>(c =>
        {
            c.Icon_1 = "market://first";
            c.Icon_2 = "market://second";
            c.Icon_3 = "market://third";
        });

        // The buttons are pressed out of order, so a swapped address shows in the list. Each
        // address is read from between the first quotes of an error line.
        ad.Linker2();
        ad.Linker3();
        ad.Linker1();

        Assert.Equal(
            ["market://second", "market://third", "market://first"],
            Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text.Split('"')[1]));
    }
}
