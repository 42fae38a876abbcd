/*
 * Turns formulas over time into an animal's named animation clips, and keeps the result per
 * species. Build reads the species' skeleton, profile and gait, then gives Clip one angle method
 * per clip and, where the body must rise, sink or fall, a root offset. An angle method takes a
 * bone and returns its angles over time, or null to leave it unturned; Clip joins them with the
 * rest positions. Cycle, Ease and Bump are the curves underneath. A clip's angles and its root
 * offset are separate formulas on one clock, so retime them together.
 */
using System.Numerics;
using Wildscope.Engine;
using static Wildscope.Content.AnimalBones;

namespace Wildscope.Content;

/// <summary>
/// The clips of every species on the shared skeleton (names in <see cref="AnimalClipNames"/>). Each
/// clip moves every bone, so cross-fading between any two never leaves a bone behind.
/// Angles are Euler degrees: a leg's positive pitch swings it forward, a negative jaw pitch opens
/// the mouth. Built once per species and shared.
/// </summary>
public static class AnimalClips
{
    /// <summary>
    /// Filled by For on the first request for a species; later requests get the same clip objects,
    /// so a change to one reaches every user of that species.
    /// </summary>
    private static readonly Dictionary<AnimalKind, IReadOnlyDictionary<string, PoseClip>> Cache = [];

    /// <summary>The clips of a species by name.</summary>
    public static IReadOnlyDictionary<string, PoseClip> For(AnimalKind species) => Cache.GetOrMake(species, static s => Build(AnimalModel.For(s)));

    /// <summary>
    /// The first call for a species builds its whole set, not just the clip asked for. A name
    /// without a clip throws.
    /// </summary>
    public static PoseClip Get(AnimalKind species, string name) => For(species)[name];

    /// <summary>
    /// Works out the gait once and lets the clips share it, so angles, periods and root offsets
    /// agree on leg length and speed.
    /// </summary>
    private static Dictionary<string, PoseClip> Build(AnimalModel model)
    {
        var s = model.Skeleton;
        var g = new AnimalGait(s);
        var info = model.Profile;
        // Maul and ChestBeat play through Rear, which needs time to get up and down again: at 1.6
        // s it rises for 0.48 s and sinks for 0.32 s.
        var attackLength = info.Attack is AttackStyle.Maul or AttackStyle.ChestBeat ? 1.6f : 1.2f;
        // Root offsets scale with leg length, so tall and short species move in proportion.
        // Walking dips the body twice per stride, by up to 1.2% of leg length; running lifts it
        // once, by up to 5%, and the Max keeps it from sinking below rest between bounds.
        PoseClip[] clips =
        [
            Clip(s, AnimalClipNames.Walk, g.WalkPeriod, true, b => Walk(b, g), t => Vector3.UnitY * (-0.012f * g.LegLength * (1f - MathF.Cos(2f * Cycle(t, g.WalkPeriod))) * 0.5f)),
            Clip(s, AnimalClipNames.Run, g.RunPeriod, true, b => Run(b, g, info), t => Vector3.UnitY * (0.05f * g.LegLength * MathF.Max(0f, MathF.Sin(Cycle(t, g.RunPeriod) + 0.6f)))),
            Clip(s, AnimalClipNames.Idle, 6f, true, b => Idle(b, info), null),
            Clip(s, AnimalClipNames.Graze, 4f, true, b => Graze(b, g), null),
            Clip(s, AnimalClipNames.Startle, 1f, false, Startle, t => Vector3.UnitY * (-0.03f * g.LegLength * Ease(t, 0f, 0.3f))),
            Clip(s, AnimalClipNames.Stare, 4f, true, Stare, null),
            Clip(s, AnimalClipNames.Stamp, StampPeriod, true, Stamp, null),
            Clip(s, AnimalClipNames.Attack, attackLength, true, b => Attack(b, info, attackLength), t => AttackRoot(t, info, attackLength, g)),
            Clip(s, AnimalClipNames.Death, 1.4f, false, b => Death(b, g), t => g.DeathOffset * Fall(t)),
        ];
        // Two clips of one name would throw here. AnimalFactory looks up every name in
        // AnimalClipNames.All, so a name added there needs a clip in this list.
        return clips.ToDictionary(c => c.Name);
    }

    /// <summary>
    /// Asks the angle method about every bone in AnimalBones.All; a null answer becomes zero
    /// rotation, so the bone is still driven, back to its rest pose.
    /// </summary>
    private static PoseClip Clip(AnimalSkeleton s, string name, float length, bool loop, Func<string, Func<float, Vector3>?> angles, Func<float, Vector3>? rootOffset)
    {
        var motions = new BoneMotion[AnimalBones.All.Count];
        for (var i = 0; i < motions.Length; i++)
        {
            // Declared inside the loop so that each motion's functions capture their own bone's
            // rest position and offset.
            var bone = AnimalBones.All[i];
            var rest = s.LocalPositionOf(bone);
            // Only the root travels; the other bones stay at their rest position and just turn.
            var move = bone == Root ? rootOffset : null;
            motions[i] = new BoneMotion(bone, angles(bone) ?? (_ => Vector3.Zero), move != null ? t => rest + move(t) : _ => rest);
        }
        return new PoseClip(name, length, loop, motions);
    }

    /// <summary>
    /// Legs go to Leg; the trunk follows the same period. Hips and chest roll in opposite
    /// directions, and the head pitches against the neck, which nods twice per stride, to steady
    /// the gaze.
    /// </summary>
    private static Func<float, Vector3>? Walk(string bone, AnimalGait g)
    {
        var period = g.WalkPeriod;
        if (LegPhase(bone, walk: true) is { } phase)
        {
            // AnimalGait derives the walking period from this same WalkSwing. Another angle here
            // would make the feet slide; the knee bends of 38 and 30 degrees do not enter that
            // sum.
            return Leg(bone, period, phase, AnimalGait.WalkSwing, 38f, 30f);
        }
        return bone switch
        {
            Hips => t => new(0f, 0f, 2.5f * MathF.Sin(Cycle(t, period))),
            Spine => t => new(0f, 1.5f * MathF.Sin(Cycle(t, period)), 0f),
            Chest => t => new(0f, 0f, -2f * MathF.Sin(Cycle(t, period))),
            Neck => t => new(3f * MathF.Sin(2f * Cycle(t, period)), 0f, 0f),
            Head => t => new(-2f * MathF.Sin(2f * Cycle(t, period)), 0f, 0f),
            Tail1 => t => new(0f, 8f * MathF.Sin(Cycle(t, period)), 0f),
            Tail2 => t => new(0f, 12f * MathF.Sin(Cycle(t, period) - 0.8f), 0f),
            _ => null,
        };
    }

    /// <summary>
    /// Same split as Walk, but the trunk bends in pitch. SpineFlex scales hips, spine and chest, so
    /// at 0 the back stays stiff while root, neck, head and tail still move.
    /// </summary>
    private static Func<float, Vector3>? Run(string bone, AnimalGait g, AnimalProfile info)
    {
        var period = g.RunPeriod;
        var flex = info.SpineFlex;
        if (LegPhase(bone, walk: false) is { } phase)
        {
            return Leg(bone, period, phase, AnimalGait.RunSwing, 75f, 55f);
        }
        return bone switch
        {
            Root => t => new(3f * MathF.Sin(Cycle(t, period)), 0f, 0f),
            Hips => t => new(-5f * flex * MathF.Sin(Cycle(t, period)), 0f, 0f),
            Spine => t => new(9f * flex * MathF.Sin(Cycle(t, period)), 0f, 0f),
            Chest => t => new(-7f * flex * MathF.Sin(Cycle(t, period)), 0f, 0f),
            Neck => t => new(-8f + 6f * MathF.Sin(Cycle(t, period) + 1f), 0f, 0f),
            Head => t => new(4f - 4f * MathF.Sin(Cycle(t, period) + 1f), 0f, 0f),
            Tail1 => t => new(18f + 6f * MathF.Sin(Cycle(t, period)), 0f, 0f),
            Tail2 => t => new(10f * MathF.Sin(Cycle(t, period) - 1f), 0f, 0f),
            _ => null,
        };
    }

    private static Func<float, Vector3>? Idle(string bone, AnimalProfile info)
    {
        // Only dangerous lungers pant. The jaw moves between shut and 4 degrees open every 0.6 s,
        // ten times in the 6 s clip; the other idle cycles of 2, 3 and 6 s also fit it whole, so
        // the loop has no jump.
        var pants = info.Dangerous && info.Attack == AttackStyle.Lunge;
        return bone switch
        {
            Chest => t => new(1.2f * MathF.Sin(Cycle(t, 3f)), 0f, 0f),
            Neck => t => new(3f * MathF.Sin(Cycle(t, 6f) + 1f), 14f * MathF.Sin(Cycle(t, 6f)), 0f),
            Head => t => new(2f * MathF.Sin(Cycle(t, 3f)), 8f * MathF.Sin(Cycle(t, 6f) - 0.5f), 0f),
            Jaw => pants ? t => new(-4f * (0.5f + 0.5f * MathF.Sin(Cycle(t, 0.6f))), 0f, 0f) : null,
            Tail1 => t => new(0f, 10f * MathF.Sin(Cycle(t, 2f)), 0f),
            Tail2 => t => new(0f, 15f * MathF.Sin(Cycle(t, 2f) - 0.7f), 0f),
            _ => null,
        };
    }

    /// <summary>
    /// GrazeNeck and GrazeHead are solved as a pair to bring the nose down, so use them together.
    /// The Max keeps the jaw from closing past shut: it opens for half of each 0.5 s chew. The
    /// forelegs hold a slight stagger.
    /// </summary>
    private static Func<float, Vector3>? Graze(string bone, AnimalGait g) => bone switch
    {
        Neck => t => new(g.GrazeNeck + 2f * MathF.Sin(Cycle(t, 4f)), 4f * MathF.Sin(Cycle(t, 2f)), 0f),
        Head => t => new(g.GrazeHead, 6f * MathF.Sin(Cycle(t, 4f) + 1f), 0f),
        Jaw => t => new(-9f * MathF.Max(0f, MathF.Sin(Cycle(t, 0.5f))), 0f, 0f),
        Tail1 => t => new(0f, 12f * MathF.Sin(Cycle(t, 1.6f)), 0f),
        Tail2 => t => new(0f, 16f * MathF.Sin(Cycle(t, 1.6f) - 0.7f), 0f),
        FrontLeftUpper => _ => new(4f, 0f, 0f),
        FrontRightUpper => _ => new(-3f, 0f, 0f),
        _ => null,
    };

    /// <summary>
    /// Times are seconds here, not shares of the clip. The last movement, the head's turn, ends at
    /// 0.45 s and the pose then holds. The hind legs bend over the same 0.3 s in which the root
    /// sinks.
    /// </summary>
    private static Func<float, Vector3>? Startle(string bone) => bone switch
    {
        Neck => t => new(15f * Ease(t, 0f, 0.3f), 0f, 0f),
        Head => t => new(10f * Ease(t, 0f, 0.3f), 22f * Ease(t, 0.1f, 0.45f), 0f),
        Tail1 => t => new(35f * Ease(t, 0f, 0.25f), 0f, 0f),
        FrontRightUpper => t => new(22f * Ease(t, 0.05f, 0.35f), 0f, 0f),
        FrontRightLower => t => new(-55f * Ease(t, 0.05f, 0.35f), 0f, 0f),
        HindLeftUpper or HindRightUpper => t => new(-6f * Ease(t, 0f, 0.3f), 0f, 0f),
        HindLeftLower or HindRightLower => t => new(12f * Ease(t, 0f, 0.3f), 0f, 0f),
        _ => null,
    };

    /// <summary>Seconds of one stamp of the foreleg: lifted, then brought down hard.</summary>
    public const float StampPeriod = 0.75f;

    /// <summary>Where in its period the stamping hoof strikes the ground, as a share of it.</summary>
    public const float StampStrike = 0.55f;

    /// <summary>
    /// Fixed angles with no easing in, apart from a 0.8 degree sway of the neck that completes once
    /// in the 4 s clip.
    /// </summary>
    private static Func<float, Vector3>? Stare(string bone) => bone switch
    {
        Neck => t => new(18f + 0.8f * MathF.Sin(Cycle(t, 4f)), 0f, 0f),
        Head => t => new(8f, 0f, 0f),
        Tail1 => t => new(20f, 0f, 0f),
        _ => null,
    };

    /// <summary>
    /// Bones not handled here fall back to Stare. Neck and head start from Stare's 18 and 8
    /// degrees, so keep those numbers equal or the head will shift between the two clips.
    /// </summary>
    private static Func<float, Vector3>? Stamp(string bone)
    {
        // Lifted slowly, struck down fast, then resting on the ground till the next stamp.
        float Lift(float t)
        {
            // Share of the current stamp, from 0 up to 1: 0.3 s gives 0.4.
            var p = t % StampPeriod / StampPeriod;
            // Fully up at 0.3 s, held until about 0.34 s, down at about 0.41 s. It is 0 at both
            // ends of the period, so stamps join smoothly.
            return Ease(p, 0f, 0.4f) * (1f - Ease(p, 0.45f, StampStrike));
        }
        // The head nods down as the hoof strikes, so the stamp reads from the front too.
        float Nod(float t) => Bump(t % StampPeriod / StampPeriod, StampStrike + 0.05f, 0.08f);
        // Upper leg forward and lower leg folded back by twice as much raise the hoof in front of
        // the body.
        return bone switch
        {
            FrontRightUpper => t => new(50f * Lift(t), 0f, 0f),
            FrontRightLower => t => new(-100f * Lift(t), 0f, 0f),
            Neck => t => new(18f - 12f * Nod(t), 0f, 0f),
            Head => t => new(8f - 8f * Nod(t), 0f, 0f),
            _ => Stare(bone),
        };
    }

    /// <summary>
    /// Any style other than Lunge and Charge rears up. The length must be the clip's own, since the
    /// attacks are timed as shares of it.
    /// </summary>
    private static Func<float, Vector3>? Attack(string bone, AnimalProfile info, float length) => info.Attack switch
    {
        AttackStyle.Lunge => Lunge(bone, length),
        AttackStyle.Charge => Charge(bone, length),
        _ => Rear(bone, length, info.Attack == AttackStyle.ChestBeat),
    };

    private static Func<float, Vector3>? Lunge(string bone, float length)
    {
        // Down by 35% of the clip, held to 45%, released by 60%: 0.42, 0.54 and 0.72 s of 1.2 s.
        // AttackRoot repeats this curve and Spring for the body's height, so change both places.
        float Crouch(float t) => Ease(t / length, 0f, 0.35f) * (1f - Ease(t / length, 0.45f, 0.6f));
        float Spring(float t) => Bump(t / length, 0.52f, 0.1f);
        // The Min caps the jaw at 35 degrees: at the peak of the spring about 0.55 of the crouch
        // is left, and the sum would be near 1.17.
        return bone switch
        {
            Spine => t => new(6f * Spring(t), 0f, 0f),
            Chest => t => new(8f * Spring(t) - 4f * Crouch(t), 0f, 0f),
            Neck => t => new(-10f * Crouch(t) + 10f * Spring(t), 0f, 0f),
            Head => t => new(-5f, 0f, 0f),
            Jaw => t => new(-35f * MathF.Min(1f, Spring(t) + 0.3f * Crouch(t)), 0f, 0f),
            Tail1 => t => new(10f + 10f * Spring(t), 0f, 0f),
            Tail2 => t => new(0f, 20f * MathF.Sin(Cycle(t, length)), 0f),
            FrontLeftUpper or FrontRightUpper => t => new(55f * Spring(t) - 10f * Crouch(t), 0f, 0f),
            FrontLeftLower or FrontRightLower => t => new(-25f * Crouch(t) - 30f * Spring(t), 0f, 0f),
            HindLeftUpper or HindRightUpper => t => new(-30f * Spring(t) + 20f * Crouch(t), 0f, 0f),
            HindLeftLower or HindRightLower => t => new(25f * Crouch(t), 0f, 0f),
            _ => null,
        };
    }

    private static Func<float, Vector3>? Charge(string bone, float length)
    {
        float Toss(float t) => Bump(t / length, 0.55f, 0.12f);
        // Hides the class's Stamp method within Charge. One stroke of the left foreleg, strongest
        // at 0.24 s of 1.2 s, well before the head toss at 0.66 s.
        float Stamp(float t) => Bump(t / length, 0.2f, 0.08f);
        // The head is carried low and thrown up by the toss: the neck goes from -25 to 10 degrees
        // at its peak.
        return bone switch
        {
            Neck => t => new(-25f + 35f * Toss(t), 0f, 0f),
            Head => t => new(-15f + 10f * Toss(t), 8f * Toss(t), 0f),
            Tail1 => t => new(20f, 0f, 0f),
            Tail2 => t => new(0f, 15f * MathF.Sin(Cycle(t, length * 0.5f)), 0f),
            FrontLeftUpper => t => new(20f * Stamp(t), 0f, 0f),
            FrontLeftLower => t => new(-45f * Stamp(t), 0f, 0f),
            _ => null,
        };
    }

    private static Func<float, Vector3>? Rear(string bone, float length, bool beatsChest)
    {
        // Scales every angle below, so the animal is in its rest pose at both ends of the looping
        // clip.
        float Up(float t) => Ease(t / length, 0f, 0.3f) * (1f - Ease(t / length, 0.8f, 1f));
        var lift = beatsChest ? 45f : 55f;
        // The upper hind legs turn back by exactly the angle the hips pitch up, so both must use
        // lift. The forelegs swing with opposite signs and so alternate: four beats per clip on
        // the chest, or two wider swipes.
        return bone switch
        {
            Hips => t => new(lift * Up(t), 0f, 0f),
            HindLeftUpper or HindRightUpper => t => new(-lift * Up(t), 0f, 0f),
            HindLeftLower or HindRightLower => t => new(10f * Up(t), 0f, 0f),
            Neck => t => new(-30f * Up(t), 0f, 0f),
            Head => t => new(-5f * Up(t), 0f, 0f),
            Jaw => t => new(-30f * Up(t), 0f, 0f),
            FrontLeftUpper => beatsChest
                ? t => new(Up(t) * (115f + 15f * MathF.Sin(Cycle(t, length / 4f))), 0f, -20f * Up(t))
                : t => new(Up(t) * (60f + 40f * MathF.Sin(Cycle(t, length / 2f))), 0f, 0f),
            FrontRightUpper => beatsChest
                ? t => new(Up(t) * (115f - 15f * MathF.Sin(Cycle(t, length / 4f))), 0f, 20f * Up(t))
                : t => new(Up(t) * (60f - 40f * MathF.Sin(Cycle(t, length / 2f))), 0f, 0f),
            FrontLeftLower or FrontRightLower => t => new((beatsChest ? 95f : 35f) * Up(t), 0f, 0f),
            Tail1 => t => new(15f * Up(t), 0f, 0f),
            _ => null,
        };
    }

    /// <summary>
    /// Lunge sinks by up to 12% of leg length in the crouch and is pushed up by up to 10% in the
    /// spring. Rearing needs no offset, as it comes from turning the hips.
    /// </summary>
    private static Vector3 AttackRoot(float t, AnimalProfile info, float length, AnimalGait g) => info.Attack switch
    {
        AttackStyle.Lunge => Vector3.UnitY * g.LegLength * (0.1f * Bump(t / length, 0.52f, 0.1f) - 0.12f * Ease(t / length, 0f, 0.35f) * (1f - Ease(t / length, 0.45f, 0.6f))),
        AttackStyle.Charge => Vector3.UnitY * (-0.03f * g.LegLength * Bump(t / length, 0.5f, 0.15f)),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// The legs give way first: Buckle is complete at 0.5 s, when the body has rolled only about 7
    /// of its 90 degrees. Buckle then stays at 1, so final angles are the sums, such as -20 + 35 =
    /// 15 for the upper forelegs. The root offset in Build follows Fall too, keeping roll and drop
    /// together.
    /// </summary>
    private static Func<float, Vector3>? Death(string bone, AnimalGait g)
    {
        float Buckle(float t) => Ease(t, 0f, 0.5f);
        return bone switch
        {
            Root => t => new(0f, 0f, 90f * Fall(t)),
            Neck => t => new(10f * Fall(t), -18f * Fall(t), 0f),
            Head => t => new(-5f * Fall(t), -12f * Fall(t), 0f),
            Jaw => t => new(-14f * Fall(t), 0f, 0f),
            Tail1 => t => new(-10f * Fall(t), 0f, 0f),
            FrontLeftUpper or FrontRightUpper => t => new(-20f * Buckle(t) + 35f * Fall(t), 0f, 0f),
            FrontLeftLower or FrontRightLower => t => new(-50f * Buckle(t) + 25f * Fall(t), 0f, 0f),
            HindLeftUpper or HindRightUpper => t => new(25f * Buckle(t) - 40f * Fall(t), 0f, 0f),
            HindLeftLower or HindRightLower => t => new(40f * Buckle(t) - 15f * Fall(t), 0f, 0f),
            _ => null,
        };
    }

    /// <summary>The fall onto the side: slow to start, fast at the end, like a body giving way.</summary>
    private static float Fall(float t)
    {
        // Halfway, at 0.65 s, the square gives 0.25, a roll of 22.5 degrees. It ends at 1.15 s,
        // before the 1.4 s clip does, so the last pose is fully lying.
        var e = Ease(t, 0.15f, 1.15f);
        return e * e;
    }

    /// <summary>
    /// Decides by the bone's string: "Front" at the start, "Upper" at the end, and anything else
    /// counts as a lower hind leg or lower leg. Pass leg bones only. The phase is a share of the
    /// stride, so 0.25 is a quarter period ahead.
    /// </summary>
    private static Func<float, Vector3> Leg(string bone, float period, float phase, float swing, float frontKnee, float hindKnee)
    {
        var front = bone.StartsWith("Front", StringComparison.Ordinal);
        if (bone.EndsWith("Upper", StringComparison.Ordinal))
        {
            return t => new(swing * MathF.Sin(Cycle(t, period) + phase * MathF.Tau), 0f, 0f);
        }
        // Front and hind knees fold in opposite directions.
        var knee = front ? -frontKnee : hindKnee;
        // The cosine is positive while the upper leg swings forward, so the knee bends only then,
        // most as the leg passes vertical, and is straight on the way back. The Max must come
        // before Pow, which gives NaN for a negative base with exponent 1.5.
        return t => new(knee * MathF.Pow(MathF.Max(0f, MathF.Cos(Cycle(t, period) + phase * MathF.Tau)), 1.5f), 0f, 0f);
    }

    /// <summary>Each leg's place in the stride: a lateral walk, or a rotary gallop with the hind pair leading.</summary>
    private static float? LegPhase(string bone, bool walk) => bone switch
    {
        HindLeftUpper or HindLeftLower => 0f,
        FrontLeftUpper or FrontLeftLower => walk ? 0.25f : 0.45f,
        HindRightUpper or HindRightLower => walk ? 0.5f : 0.1f,
        FrontRightUpper or FrontRightLower => walk ? 0.75f : 0.55f,
        _ => null,
    };

    /// <summary>
    /// Time as an angle in radians, one full turn per period: 0.75 s of a 3 s period is a quarter
    /// turn. The period must not be 0.
    /// </summary>
    private static float Cycle(float t, float period) => MathF.Tau * t / period;

    /// <summary>
    /// Smooth rise from 0 to 1. Callers count on it staying 0 before from and 1 after to, which is
    /// how poses hold.
    /// </summary>
    private static float Ease(float t, float from, float to) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(from, to, t));

    /// <summary>
    /// Bell curve: 1 at the center, about 0.37 one width away and 0.02 at two. It never quite
    /// reaches 0, so centers lie at least two widths from the clip's ends.
    /// </summary>
    private static float Bump(float x, float center, float width)
    {
        var d = (x - center) / width;
        return MathF.Exp(-d * d);
    }
}
