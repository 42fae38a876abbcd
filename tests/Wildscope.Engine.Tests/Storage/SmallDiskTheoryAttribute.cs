namespace Wildscope.Engine.Tests.Storage;

/// <summary>A table of tests on a full disk: skipped where no small disk can be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.SkipReason;
}
