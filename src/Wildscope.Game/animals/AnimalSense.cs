namespace Wildscope.Animals;

/// <summary>What gave the hunter away to an animal.</summary>
public enum AnimalSense
{
    None,

    /// <summary>The wind carried the hunter's scent to it.</summary>
    Scent,

    /// <summary>It saw the hunter move.</summary>
    Sight,

    /// <summary>It heard the hunter's running steps.</summary>
    Sound,
}
