namespace Wildscope.Engine;

/// <summary>
/// A behaviour that can be reused by <see cref="Pool"/>: before a parked copy is spawned again it is
/// asked to become what a fresh copy of its template would be. The engine copies back its enabled
/// state and runs Awake, OnEnable and Start again; the behaviour puts back its own fields.
/// </summary>
public interface IRespawnable
{
    /// <summary>Copies from the template the fields that play may have changed and forgets what this copy kept of its last life.</summary>
    void OnRespawn(Behaviour template);
}
