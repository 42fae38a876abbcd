using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes.Range;

/// <summary>
/// Keeps the range's herd (the animals under this object) at its size: some seconds of game time
/// after one is lost, a fresh animal of the next kind in turn appears on the ground of the roaming square.
/// </summary>
public sealed class RangeRestock : Behaviour
{
    /// <summary>The kinds to clone, taken in turn.</summary>
    public List<GameObject> kinds = [];
    public int size;

    /// <summary>Seconds of game time between a loss and its replacement.</summary>
    public float delay = 8f;

    /// <summary>Half the side of the square round the world origin where replacements appear.</summary>
    public float halfSize = 50f;

    private float _wait;
    private int _born;

    protected override void Update()
    {
        if (kinds.Count == 0 || Living() >= size)
        {
            _wait = delay;
            return;
        }
        _wait -= Time.deltaTime;
        if (_wait > 0f)
        {
            return;
        }
        _wait = delay;
        _born++;
        var x = (Noise.Random01(_born, 61) * 2f - 1f) * halfSize;
        var z = (Noise.Random01(_born, 67) * 2f - 1f) * halfSize;
        if (Physics.Raycast(new Vector3(x, 500f, z), -Vector3.UnitY, out var ground, 1000f, 1 << LayerMask.Terrain))
        {
            var kind = kinds[_born % kinds.Count];
            Instantiate(kind, ground.point, Rotation.Euler(0f, Noise.Random01(_born, 71) * 360f, 0f), transform).SetActive(true);
        }
    }

    // A killed animal is hidden at once and removed a second later.
    private int Living()
    {
        var count = 0;
        foreach (var animal in transform.children)
        {
            count += animal.gameObject.activeSelf ? 1 : 0;
        }
        return count;
    }
}
