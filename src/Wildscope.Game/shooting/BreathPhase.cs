namespace Wildscope.Shooting;

/// <summary>Where the hunter's breath is: breathing as usual, held to steady the scope, or gasping after holding it too long.</summary>
public enum BreathPhase
{
    Normal,
    Holding,
    Recovering,
}
