namespace Wildscope.Engine;

/// <summary>One creative of the house-ad inventory: its texts, colours and emblem.</summary>
public sealed record HouseAd(string Headline, string Tagline, string CallToAction, Color Background, Color Accent, HouseAdEmblem Emblem)
{
    /// <summary>What the network serves when the game supplied no inventory of its own.</summary>
    public static readonly HouseAd Default = new("Your game here", "House ads fill every slot", "Play", new Color(0.12f, 0.14f, 0.16f), new Color(0.95f, 0.7f, 0.2f), HouseAdEmblem.None);
}
