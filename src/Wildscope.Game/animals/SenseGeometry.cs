using System.Numerics;
using Wildscope.Content;

namespace Wildscope.Animals;

/// <summary>
/// Whether an animal notices the hunter, measured along the ground: running steps within its
/// hearing, from any side; the hunter walking (or turning fast, seen only half as far) within its
/// view's cone and sight; the hunter's scent where the wind carries it, within a narrow cone
/// downwind of the hunter, as far as the wind has carried it so far and the species' nose reaches.
/// </summary>
public static class SenseGeometry
{
    /// <summary>Half the width of the cone downwind of the hunter that the scent fills, in degrees.</summary>
    public const float ScentHalfAngle = 30f;

    /// <summary>Half the width of the view an animal catches movement in, in degrees; behind it is blind.</summary>
    public const float ViewHalfAngle = 70f;

    /// <summary>Share of its sight within which an animal catches a turn of the hunter's head and rifle.</summary>
    public const float TurnSeenShare = 0.5f;

    /// <summary>The sense that caught the hunter (the sound first, then sight, then scent), or none.</summary>
    public static AnimalSense Noticed(HunterSign hunter, Vector3 animal, Vector3 facing, Vector3 wind, SenseRanges ranges)
    {
        var toAnimal = Flat(animal - hunter.Position);
        var distance = toAnimal.Length();
        if (hunter.Running && distance <= ranges.Hearing)
        {
            return AnimalSense.Sound;
        }
        var seen = hunter.Walking ? ranges.Sight : hunter.Turning ? ranges.Sight * TurnSeenShare : 0f;
        if (distance <= seen && Within(Flat(facing), -toAnimal, ViewHalfAngle))
        {
            return AnimalSense.Sight;
        }
        var carried = MathF.Min(ranges.Scent, Flat(wind).Length() * hunter.ScentSeconds);
        if (distance <= carried && Within(Flat(wind), toAnimal, ScentHalfAngle))
        {
            return AnimalSense.Scent;
        }
        return AnimalSense.None;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool Within(Vector2 axis, Vector2 direction, float halfAngle)
    {
        // An animal standing on the hunter's spot is inside every cone; no wind or facing makes none.
        if (direction.LengthSquared() < 1e-6f)
        {
            return true;
        }
        if (axis.LengthSquared() < 1e-6f)
        {
            return false;
        }
        var cos = Vector2.Dot(Vector2.Normalize(axis), Vector2.Normalize(direction));
        return cos >= MathF.Cos(halfAngle * MathF.PI / 180f);
    }
}
