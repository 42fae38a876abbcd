/*
 * Drives Animator state machines by triggers and end transitions, reading the current state's name
 * and progress after counted steps of a sixtieth of a second. Rifle builds the machine for the
 * first two tests from names and lengths alone; the third poses the figure's arm with a clip.
 */
namespace Wildscope.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    [Fact]
    public void A_trigger_moves_to_its_state_whose_progress_runs_from_zero_to_one_then_the_end_leads_back()
    {
        var animator = Rifle();
        Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Bolt");
        Step();
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Bolt"));
        Assert.True(info.IsName("Base Layer.Bolt"));
        // The step that takes the transition enters the state at progress 0, so the counts below
        // start from here.
        Assert.Equal(0f, info.normalizedTime, 3);

        Step(30);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).normalizedTime, 2);
        // Frame 59 of 60, progress about 0.98; two more steps cross the end and lead back to Idle.
        Step(29);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Bolt"));
        Assert.True(animator.GetCurrentStateInfo(0).normalizedTime > 0.95f);
        Step(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Triggers_wait_for_a_transition_that_uses_them_and_can_be_reset()
    {
        var animator = Rifle();
        Step();
        animator.SetTrigger("Bolt");
        Step();
        // Only Idle has a transition on this trigger, so it stays set while Bolt plays out and
        // fires once Idle is reached.
        animator.SetTrigger("Shoot");
        Step(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Bolt"));

        Step(55);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Shoot"));

        animator.SetTrigger("Reload");
        animator.ResetTrigger("Reload");
        // Enough for Shoot's 30 frames to end. Had Reload still been set, it would have started
        // from any state and its 120 frames would still be running.
        Step(40);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void The_animator_stands_still_at_time_scale_zero_and_poses_bones_with_state_clips()
    {
        var (root, arm) = Figure.Build();
        var animator = root.AddComponent<Animator>();
        animator.AddState("Rest", 1f, loop: true);
        // The state is given length 0, but its progress is 0.5 after half a second, so the clip's
        // one second sets the pace.
        animator.AddState("Swing", 0f, clip: Figure.Swing(WrapMode.Once));
        animator.AddTransition(Animator.AnyState, "Swing", "Go", duration: 0f);
        Step();
        animator.SetTrigger("Go");
        // One step to enter the state and 30 to play half of the swing, hence 45 degrees.
        Step(31);
        var pitch = Figure.Pitch(arm);
        Assert.Equal(45f, pitch, 0);

        Time.timeScale = 0f;
        Step(30);
        Assert.Equal(pitch, Figure.Pitch(arm));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).normalizedTime, 2);
    }

    private static Animator Rifle()
    {
        var animator = new GameObject("Rifle").AddComponent<Animator>();
        animator.AddState("Idle", 1f, loop: true);
        animator.AddState("Shoot", 0.5f);
        animator.AddState("Bolt", 1f);
        animator.AddState("Reload", 2f);
        animator.AddTransition("Idle", "Shoot", "Shoot");
        animator.AddTransition("Idle", "Bolt", "Bolt");
        animator.AddTransition(Animator.AnyState, "Reload", "Reload");
        animator.AddEndTransition("Shoot", "Idle");
        animator.AddEndTransition("Bolt", "Idle");
        animator.AddEndTransition("Reload", "Idle");
        return animator;
    }
}
