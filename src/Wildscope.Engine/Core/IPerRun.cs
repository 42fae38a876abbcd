namespace Wildscope.Engine;

/// <summary>Class-wide state that <see cref="Runtime.Reset"/> puts back as it was when the process started.</summary>
internal interface IPerRun
{
    void Reset();
}
