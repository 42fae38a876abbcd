/*
 * Steps an AnimationPlayer on the small figure and reads back clip weights, times and the arm's
 * pitch. Each step is a sixtieth of a second of game time, so the one-second clips end after 60
 * steps and the step counts are chosen to land before or after that point.
 */
namespace Wildscope.Engine.Tests.Animation;

public class AnimationPlayerTests : EngineTest
{
    [Fact]
    public void The_default_clip_plays_by_itself_and_a_cross_fade_blends_the_pose_by_weight()
    {
        var (root, arm) = Figure.Build();
        var player = root.AddComponent<AnimationPlayer>(p =>
        {
            p.clip = Figure.Up;
            p.clips.Add(Figure.Down);
        });
        Step();
        Assert.True(player.IsPlaying("Up"));
        Assert.Equal(60f, Figure.Pitch(arm), 1);

        // The fade is asked for again on every frame and must carry on rather than restart. After
        // 30 of its 60 frames the weights are even, and half of 60 degrees plus half of -60 gives
        // 0.
        for (var i = 0; i < 30; i++)
        {
            player.CrossFade("Down", 1f);
            Step();
        }
        Assert.Equal(0.5f, player["Up"]!.weight, 2);
        Assert.Equal(0.5f, player["Down"]!.weight, 2);
        Assert.Equal(0f, Figure.Pitch(arm), 1);

        for (var i = 0; i < 31; i++)
        {
            player.CrossFade("Down", 1f);
            Step();
        }
        Assert.False(player.IsPlaying("Up"));
        Assert.Equal(1f, player["Down"]!.weight);
        // The time runs on past the clip's one-second length instead of wrapping.
        Assert.Equal(61f / 60f, player["Down"]!.time, 2);
        Assert.Equal(-60f, Figure.Pitch(arm), 1);
    }

    [Theory]
    [InlineData("loop wraps round", WrapMode.Loop, true, 45f)]
    [InlineData("once stops and holds its last pose", WrapMode.Once, false, 90f)]
    [InlineData("clamp holds the end and still plays", WrapMode.ClampForever, true, 90f)]
    public void Wrap_modes_decide_what_happens_after_the_end(string label, WrapMode wrap, bool playing, float pitch)
    {
        var (root, arm) = Figure.Build();
        var player = root.AddComponent<AnimationPlayer>(p => p.clip = Figure.Swing(wrap));

        // That is 1.483 seconds: the loop is 0.483 into its second run, about 43.5 degrees, which
        // the two-degree tolerance lets pass for 45. The other two modes have reached the end at
        // 90.
        Step(89);

        Assert.True(playing == player.isPlaying, label);
        Assert.True(MathF.Abs(Figure.Pitch(arm) - pitch) < 2f, $"{label}: pitch {Figure.Pitch(arm)}");
    }

    [Fact]
    public void A_queued_clip_follows_once_the_playing_clip_ends_its_run()
    {
        var (root, arm) = Figure.Build();
        var player = root.AddComponent<AnimationPlayer>(p =>
        {
            p.clip = Figure.Swing(WrapMode.Loop);
            p.clips.Add(Figure.Down);
        });
        Step(30);

        // Queued at half a second: after 20 more steps the swing is at 50 of 60 frames and still
        // plays, and 15 later it has passed its end. A looping clip gives way there too.
        player.PlayQueued("Down");
        Step(20);
        Assert.True(player.IsPlaying("Swing"));
        Assert.False(player.IsPlaying("Down"));

        Step(15);
        Assert.False(player.IsPlaying("Swing"));
        Assert.True(player.IsPlaying("Down"));
        Assert.Equal(-60f, Figure.Pitch(arm), 1);
    }

    [Fact]
    public void Clips_freeze_at_time_scale_zero_and_a_missing_clip_is_logged_once_and_ignored()
    {
        var (root, arm) = Figure.Build();
        var player = root.AddComponent<AnimationPlayer>(p => p.clip = Figure.Swing(WrapMode.Loop));
        Step(30);
        var pitch = Figure.Pitch(arm);

        Time.timeScale = 0f;
        // Three different calls name the missing clip, yet one error is expected, and the swing
        // must keep playing untouched.
        player.CrossFade("Gallop", 0.5f);
        player.Play("Gallop");
        player.PlayQueued("Gallop");
        Step(60);

        Assert.Equal(pitch, Figure.Pitch(arm));
        Assert.Equal(0.5f, player["Swing"]!.time, 3);
        Assert.True(player.IsPlaying("Swing"));
        Assert.Single(Errors(), e => e.Contains("Gallop"));
    }
}
