namespace Wildscope.Content;

/// <summary>The huntable species, numbered as the game stores them under "AnimalNumber".</summary>
public enum AnimalKind
{
    Deer = 1,
    Buffalo = 2,
    Wolf = 3,
    Gorilla = 4,
    Rhino = 5,
    Hyena = 6,
    Bear = 7,
    Cheetah = 8,
    Tiger = 9,
    Lion = 10,
}
