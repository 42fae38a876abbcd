namespace Wildscope.Engine;

/// <summary>What a load asks of the network: extras such as "npa" = "1" for non-personalised ads.</summary>
public sealed class AdRequest
{
    private static readonly Dictionary<string, string> NoExtras = [];
    private Dictionary<string, string>? _extras;

    /// <summary>The extras added so far, by key.</summary>
    public IReadOnlyDictionary<string, string> Extras => _extras ?? NoExtras;

    /// <summary>Adds or replaces one extra and returns the request, for chaining.</summary>
    public AdRequest AddExtra(string key, string value)
    {
        (_extras ??= new Dictionary<string, string>(StringComparer.Ordinal))[key] = value;
        return this;
    }
}
