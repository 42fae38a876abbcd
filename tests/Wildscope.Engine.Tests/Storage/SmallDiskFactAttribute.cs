namespace Wildscope.Engine.Tests.Storage;

/// <summary>A test on a full disk: skipped where no small disk can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.SkipReason;
}
