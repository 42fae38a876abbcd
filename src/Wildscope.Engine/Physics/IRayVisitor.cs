namespace Wildscope.Engine;

/// <summary>What a ray traversal does with each collider it passes; <see cref="Limit"/> cuts the traversal short.</summary>
internal interface IRayVisitor
{
    /// <summary>The farthest distance still of interest, in metres.</summary>
    float Limit { get; }

    void Visit(Collider collider);
}
