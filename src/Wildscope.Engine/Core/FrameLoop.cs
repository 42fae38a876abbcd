/*
 * Runs the phases of a frame over the clock that the static Time holds. The clock moves first
 * because the later phases and the destroy queue read it. Fixed steps borrow Time.deltaTime and
 * give it back before Update, and fixed time not yet spent is carried to the next frame.
 */
namespace Wildscope.Engine;

/// <summary>
/// One frame, in order: time, frame-start systems (input), fixed steps, Start, Update, scheduled
/// calls and routines, LateUpdate, late systems, due destroys, a requested scene load, then OnGUI.
/// </summary>
internal sealed class FrameLoop(SystemRegistry systems, BehaviourPhases phases, Scheduler scheduler, DestroyQueue destroys, SceneLoader loader)
{
    private double _fixedAccumulator;

    public void Run(float realDt)
    {
        AdvanceTime(realDt);
        systems.RunFrameStart();
        RunFixedSteps();
        phases.RunStarts();
        phases.RunUpdates();
        scheduler.RunDue();
        phases.RunLateUpdates();
        systems.RunLateFrame();
        destroys.RunDue();
        // Comes after the destroys so that the slots they leave go in this same frame.
        phases.CompactIfNeeded();
        loader.LoadRequested();
        Overlay.BeginFrame();
        phases.RunGui();
    }

    private static void AdvanceTime(float realDt)
    {
        // NaN or infinity counts as no time, a negative step as zero, and a long stall is capped.
        var real = float.IsFinite(realDt) ? Math.Clamp(realDt, 0f, Time.MaxFrameStep) : 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = real;
        Time.deltaTime = real * Time.timeScale;
        Time.unscaledTime += real;
        Time.time += Time.deltaTime;
    }

    private void RunFixedSteps()
    {
        var step = Time.fixedDeltaTime;
        _fixedAccumulator += Time.deltaTime;
        var frameDelta = Time.deltaTime;
        var steps = 0;
        // A small tolerance keeps 0.2 × 1/60 × 6 counting as one whole step.
        while (_fixedAccumulator + 1e-6 >= step && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            phases.RunFixedUpdates();
            systems.RunFixedStep(step);
            Time.fixedTime += step;
            _fixedAccumulator -= step;
            steps++;
        }
        // With the step limit reached and a whole step still owing, the backlog is dropped, so
        // slow frames don't pile up ever more steps.
        if (steps == Time.MaxFixedStepsPerFrame && _fixedAccumulator >= step)
        {
            _fixedAccumulator = 0;
        }
        // The tolerance can let the last step overdraw by up to a millionth of a second.
        _fixedAccumulator = Math.Max(0, _fixedAccumulator);
        Time.inFixedTimeStep = false;
        Time.deltaTime = frameDelta;
    }
}
