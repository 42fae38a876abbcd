using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The wooden shooting stand on the knoll: a plank deck under every level's start point, raised
/// on posts where the knoll falls away, with a low board front and side rails. The front hides
/// the bare slope below the knoll and stays under the line of sight to the valley. It has no
/// colliders: the player walks on the ground just beneath the deck.
/// </summary>
public static class HuntingStand
{
    /// <summary>The deck's corners (x, z) relative to the player's stand centre.</summary>
    public static readonly Vector2 DeckMin = new(-11.5f, -9f);

    public static readonly Vector2 DeckMax = new(11.5f, 4f);

    /// <summary>How high the front boards rise above the deck, under a lying or standing shooter's view.</summary>
    public const float FrontHeight = 0.4f;

    private const float PlankWidth = 0.26f;
    private const float Gap = 0.025f;
    private const float Thickness = 0.05f;
    private const float PostSpacing = 2.3f;

    /// <summary>The ground's share of the sky under the deck; it comes back to the open over <see cref="ShelterFade"/> metres from its edge.</summary>
    private const float Sheltered = 0.5f;

    private const float ShelterFade = 1.6f;

    private static readonly Color[] Planks = [Color.FromHex("#8f6c45"), Color.FromHex("#7f5e3b"), Color.FromHex("#9a7750"), Color.FromHex("#866440")];
    private static readonly Color Post = Color.FromHex("#5e4530");
    private static readonly Color Board = Color.FromHex("#7a5a39");

    /// <summary>Builds the stand as one static mesh on the terrain around the player's stand centre.</summary>
    public static GameObject Build(Terrain terrain, Vector2 centre, Transform parent)
    {
        var deckY = terrain.HeightAt(centre.X, centre.Y) + 0.1f;
        var b = new MeshBuilder();
        var min = centre + DeckMin;
        var max = centre + DeckMax;
        Deck(b, min, max, deckY);
        // Posts down to the ground along the edges, the front ones carrying the boards.
        for (var x = min.X; x <= max.X + 0.01f; x += (max.X - min.X) / MathF.Round((max.X - min.X) / PostSpacing))
        {
            Leg(b, terrain, new Vector2(x, min.Y), deckY, deckY + FrontHeight + 0.1f);
            Leg(b, terrain, new Vector2(x, max.Y), deckY, deckY);
        }
        for (var z = min.Y + PostSpacing; z < max.Y - 0.5f; z += PostSpacing)
        {
            Leg(b, terrain, new Vector2(min.X, z), deckY, deckY + FrontHeight * 0.8f);
            Leg(b, terrain, new Vector2(max.X, z), deckY, deckY + FrontHeight * 0.8f);
        }
        Front(b, min, max, deckY);
        foreach (var x in new[] { min.X, max.X })
        {
            b.Box(new Vector3(x, deckY + FrontHeight * 0.8f, (min.Y + max.Y) * 0.5f), new Vector3(0.08f, 0.07f, max.Y - min.Y), Board);
        }

        var stand = new GameObject("Stand", parent);
        stand.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = b.ToMesh("Stand");
            r.isStatic = true;
        });
        return stand;
    }

    /// <summary>How much of the sky reaches the ground around a stand at that centre: darker under and beside the deck.</summary>
    public static Func<float, float, float> Skylight(Vector2 centre) => (x, z) =>
    {
        var outside = Vector2.Max(Vector2.Max(centre + DeckMin - new Vector2(x, z), new Vector2(x, z) - centre - DeckMax), Vector2.Zero).Length();
        return Mathf.Lerp(Sheltered, 1f, Mathf.SmoothStep(0f, 1f, outside / ShelterFade));
    };

    // Planks run out towards the valley, each a shade of its own, with dark gaps between them.
    private static void Deck(MeshBuilder b, Vector2 min, Vector2 max, float y)
    {
        var count = (int)MathF.Floor((max.X - min.X) / PlankWidth);
        var depth = max.Y - min.Y;
        for (var i = 0; i < count; i++)
        {
            var x = min.X + (i + 0.5f) * PlankWidth;
            var shade = Planks[(int)(Noise.Random01(i, 31) * Planks.Length) % Planks.Length];
            b.Box(new Vector3(x, y - Thickness * 0.5f, (min.Y + max.Y) * 0.5f), new Vector3(PlankWidth - Gap, Thickness, depth), shade);
        }
        // A dark floor under the gaps, and joists under the front and back edges, seen where the deck stands clear of the ground.
        b.Box(new Vector3((min.X + max.X) * 0.5f, y - Thickness - 0.01f, (min.Y + max.Y) * 0.5f), new Vector3(max.X - min.X, 0.02f, depth), Post * 0.6f);
        foreach (var z in new[] { min.Y + 0.1f, max.Y - 0.1f })
        {
            b.Box(new Vector3((min.X + max.X) * 0.5f, y - Thickness - 0.08f, z), new Vector3(max.X - min.X, 0.16f, 0.12f), Post);
        }
    }

    // Two boards stacked on the front posts, with a cap rail on top.
    private static void Front(MeshBuilder b, Vector2 min, Vector2 max, float y)
    {
        var width = max.X - min.X;
        var centreX = (min.X + max.X) * 0.5f;
        const float boardHeight = 0.17f;
        // The lower board reaches down into the deck and a dark backing closes the gap between the
        // boards, so no ground beyond shows through as a bright line.
        for (var i = 0; i < 2; i++)
        {
            var shade = Planks[(i * 3 + 1) % Planks.Length];
            var bottom = i == 0 ? y - Thickness : y + 0.02f + (boardHeight + 0.02f) * i;
            var top = y + 0.02f + boardHeight * (i + 1) + i * 0.02f;
            b.Box(new Vector3(centreX, (bottom + top) * 0.5f, min.Y + 0.02f), new Vector3(width, top - bottom, 0.04f), shade);
        }
        b.Box(new Vector3(centreX, y + FrontHeight * 0.5f, min.Y - 0.01f), new Vector3(width, FrontHeight, 0.02f), Post * 0.6f);
        b.Box(new Vector3(centreX, y + FrontHeight, min.Y + 0.03f), new Vector3(width + 0.12f, 0.05f, 0.16f), Board);
    }

    private static void Leg(MeshBuilder b, Terrain terrain, Vector2 at, float deckY, float top)
    {
        var ground = terrain.HeightAt(at.X, at.Y) - 0.2f;
        var bottom = MathF.Min(ground, deckY - 0.1f);
        b.Box(new Vector3(at.X, (bottom + top) * 0.5f, at.Y), new Vector3(0.14f, top - bottom, 0.14f), Post);
    }
}
