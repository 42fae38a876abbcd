namespace Wildscope.Animals;

/// <summary>How far an animal that has noticed the hunter has gone towards bolting.</summary>
public enum AlertState
{
    /// <summary>It goes about its circuit.</summary>
    Calm,

    /// <summary>It stops, lifts its head and stares at the hunter; it settles if the cause stops.</summary>
    Staring,

    /// <summary>It stamps a foreleg: it will bolt whatever the hunter does now.</summary>
    Stamping,

    /// <summary>It has bolted, as if shot at.</summary>
    Bolted,
}
