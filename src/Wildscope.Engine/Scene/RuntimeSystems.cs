namespace Wildscope.Engine;

/// <summary>A per-runtime engine system that runs at the start of each frame (input is read here).</summary>
public interface IFrameStartSystem
{
    void FrameStart();
}

/// <summary>A per-runtime engine system that runs once per fixed step, after FixedUpdate (physics).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float dt);
}

/// <summary>A per-runtime engine system that runs after LateUpdate (particles, animation sampling).</summary>
public interface ILateFrameSystem
{
    void LateFrame();
}

/// <summary>A per-runtime engine system told when <see cref="Runtime.Reset"/> throws its runtime away, to end what would outlive it (sounds still playing).</summary>
public interface IRunEndSystem
{
    void RunEnded();
}

/// <summary>A per-runtime engine system that hears when an object is destroyed or a scene unloads.</summary>
public interface ISceneObserver
{
    void ObjectDestroyed(GameObject obj);
}
