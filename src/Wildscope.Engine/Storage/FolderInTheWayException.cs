namespace Wildscope.Engine;

/// <summary>A folder stands where one of the store's files must go: nothing can be saved until it is moved.</summary>
public sealed class FolderInTheWayException(string path)
    : IOException($"{path} is a folder where the store's file must be; move it out of the way so your progress can be saved")
{
    public string Path { get; } = path;
}
