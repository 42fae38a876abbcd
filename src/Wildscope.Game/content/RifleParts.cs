namespace Wildscope.Content;

/// <summary>
/// The child objects of every rifle model. The rifle's own object holds "Model", the pivot its
/// clips kick and tilt; the parts hang under it. "Bolt" and "Magazine" move on their own;
/// "Muzzle" and "ShellEject" are empty points (the case flies out along ShellEject's right axis).
/// </summary>
public static class RifleParts
{
    public const string Model = "Model";
    public const string Stock = "Stock";
    public const string Receiver = "Receiver";
    public const string Barrel = "Barrel";
    public const string Scope = "Scope";
    public const string Bolt = "Bolt";
    public const string Magazine = "Magazine";
    public const string Muzzle = "Muzzle";
    public const string ShellEject = "ShellEject";

    /// <summary>The gloved hands on a first-person rifle, under "Model" so they ride its kick and tilt.</summary>
    public const string Hands = "Hands";

    /// <summary>The parts that carry a mesh.</summary>
    public static IReadOnlyList<string> Solid { get; } = [Stock, Receiver, Barrel, Scope, Bolt, Magazine];
}
