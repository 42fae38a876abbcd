namespace Wildscope.Content;

/// <summary>How a species' attack clip moves.</summary>
public enum AttackStyle
{
    /// <summary>Crouch, spring forward with the forelegs reaching and the jaw open (cats, dogs).</summary>
    Lunge,

    /// <summary>Head down, a hooking toss of the head and a stamp (horned grazers).</summary>
    Charge,

    /// <summary>Rear up on the hind legs and swipe with the forepaws (bear).</summary>
    Maul,

    /// <summary>Rear up and beat the chest with both arms (gorilla).</summary>
    ChestBeat,
}
