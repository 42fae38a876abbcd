using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>What a rifle looks like: its stock, colours and the proportions of barrel and scope, in metres.</summary>
public sealed record RifleLook
{
    public required StockStyle Stock { get; init; }

    public required Color StockColor { get; init; }

    /// <summary>A second stock colour: grain, laminate layers or chassis panels.</summary>
    public required Color StockAccent { get; init; }

    public required Color Metal { get; init; }

    public Color ScopeColor { get; init; } = new(0.1f, 0.1f, 0.11f);

    public required float BarrelLength { get; init; }

    public required float BarrelRadius { get; init; }

    public required float ScopeLength { get; init; }

    /// <summary>Radius of the scope's front bell.</summary>
    public required float ObjectiveRadius { get; init; }

    public bool MuzzleBrake { get; init; }

    public bool Bipod { get; init; }

    /// <summary>A raised cheek piece on the comb.</summary>
    public bool CheekRest { get; init; }
}
