namespace Wildscope.Engine;

/// <summary>Marks a component field that a clone does not copy (caches, handles, run-time state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
