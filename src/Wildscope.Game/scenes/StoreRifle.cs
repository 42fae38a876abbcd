using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// A rifle as the store shows it: its name and line, its price, its four bars (0 to 100) and what
/// its stand model looks like.
/// </summary>
public sealed record StoreRifle(
    string Name,
    string Blurb,
    int Price,
    float Damage,
    float Range,
    float Zoom,
    float Stability,
    Color Stock,
    Color Metal,
    float BarrelLength,
    float ScopeLength,
    bool Bipod);
