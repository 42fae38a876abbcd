namespace Wildscope.Content;

/// <summary>
/// The ten huntable species by their stored number (1 to 10). The set-up events keep their historical
/// capitals: species 7, 8 and 9 have a capital after "selected_".
/// </summary>
public static class AnimalTable
{
    public static readonly IReadOnlyList<AnimalRow> Rows =
    [
        new(1, "deer", "selected_deer", "Deer Selected"),
        new(2, "buffallo", "selected_buffallo", "Buffallo Selected"),
        new(3, "wolf", "selected_wolf", "Wolf Selected"),
        new(4, "gorilla", "selected_gorilla", "Gorilla Selected"),
        new(5, "rhino", "selected_rhino", "Rhino Selected"),
        new(6, "hyena", "selected_hyena", "Hyena Selected"),
        new(7, "bear", "selected_Bear", "Bear Selected"),
        new(8, "cheetah", "selected_Cheetah", "Cheetah Selected"),
        new(9, "tiger", "selected_Tiger", "Tiger Selected"),
        new(10, "lion", "selected_lion", "Lion Selected"),
    ];

    /// <summary>The row of a stored species number, or null for any number without one.</summary>
    public static AnimalRow? Find(int number) => number is >= 1 and <= 10 ? Rows[number - 1] : null;
}
