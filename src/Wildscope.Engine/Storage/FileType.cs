namespace Wildscope.Engine;

/// <summary>What stands at a path, looked at without following a link.</summary>
public enum FileType
{
    Missing,
    Regular,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device: never a file of the game's.</summary>
    Special,
}
