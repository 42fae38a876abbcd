using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

/// <summary>Each test starts on a fresh runtime; helpers read built hierarchies in world space.</summary>
public abstract class ContentTest
{
    protected ContentTest() => Runtime.Reset();

    public static TheoryData<int> AllSpecies => new(Enumerable.Range(1, 10));

    /// <summary>The descendant with this name (depth first), or null.</summary>
    protected static Transform? Find(Transform root, string name)
    {
        if (root.gameObject.name == name)
        {
            return root;
        }
        foreach (var child in root.children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every vertex of every renderer under the root, in world space.</summary>
    protected static IEnumerable<Vector3> WorldVertices(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.mesh!.vertices.Select(v => r.transform.TransformPoint(v)));
}
