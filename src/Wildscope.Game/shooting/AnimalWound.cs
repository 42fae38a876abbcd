using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>A target wounded by a strike in the gut or a leg: the animal, its species (stored number), and the strike.</summary>
public sealed record AnimalWound(DamageManager Animal, int Species, Strike Strike);
