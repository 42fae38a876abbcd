namespace Wildscope.Frontend;

/// <summary>The species as the menus write them for the player, by stored species number (1 to 10).</summary>
public static class AnimalNames
{
    private static readonly string[] Names = ["Deer", "Buffalo", "Wolf", "Gorilla", "Rhino", "Hyena", "Bear", "Cheetah", "Tiger", "Lion"];

    /// <summary>The name of a species number, or empty for a number without a species.</summary>
    public static string Display(int number) => number is >= 1 and <= 10 ? Names[number - 1] : "";
}
