namespace Wildscope.Content;

/// <summary>The shape of a rifle's stock.</summary>
public enum StockStyle
{
    /// <summary>A sporting stock with a straight wrist and a slim fore-end.</summary>
    Classic,

    /// <summary>A hole through the stock behind the grip, a high comb.</summary>
    Thumbhole,

    /// <summary>A skeleton metal chassis with a vertical grip and an adjustable butt.</summary>
    Chassis,
}
