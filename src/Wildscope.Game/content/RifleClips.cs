using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The clips of every rifle (names in <see cref="RifleClipNames"/>), on its "Model", "Bolt" and
/// "Magazine" parts; every clip drives all three. Built once per rifle and shared.
/// </summary>
public static class RifleClips
{
    /// <summary>How far the bolt travels back, in metres.</summary>
    public const float BoltThrow = 0.08f;

    private const float ReloadLength = 2f;

    private static readonly Dictionary<int, IReadOnlyDictionary<string, PoseClip>> Cache = [];

    public static IReadOnlyDictionary<string, PoseClip> For(int index) => Cache.GetOrMake(index, static i => Build(RifleModel.For(i)));

    public static PoseClip Get(int index, string name) => For(index)[name];

    private static Dictionary<string, PoseClip> Build(RifleModel model)
    {
        var bolt = model.Positions[RifleParts.Bolt];
        var magazine = model.Positions[RifleParts.Magazine];
        var weight = Mathf.Clamp(model.Profile.KickPower / 10f, 0.5f, 1.3f);
        PoseClip[] clips =
        [
            Clip(RifleClipNames.Idle, 2f, true, bolt, magazine,
                t => new(0.3f * MathF.Sin(MathF.Tau * t / 2f), 0.2f * MathF.Sin(MathF.Tau * t / 4f), 0f),
                _ => Vector3.Zero, null, null, null),
            Clip(RifleClipNames.Shoot, 0.35f, false, bolt, magazine,
                t => new(7f * Kick(t, weight), 0f, 0f),
                t => new(0f, 0.01f * Kick(t, weight), 0.06f * Kick(t, weight)), null, null, null),
            Clip(RifleClipNames.Bolt, 1f, false, bolt, magazine,
                t => new(0f, 0f, -8f * Hold(t, 0f, 0.15f, 0.75f, 0.9f)),
                t => new(0f, -0.01f * Hold(t, 0f, 0.15f, 0.75f, 0.9f), 0f),
                t => new(0f, 0f, 60f * Hold(t, 0f, 0.15f, 0.65f, 0.8f)),
                t => bolt + Vector3.UnitZ * BoltThrow * Hold(t, 0.15f, 0.32f, 0.45f, 0.65f),
                null),
            Clip(RifleClipNames.Reload, ReloadLength, false, bolt, magazine,
                t => new(10f * Tipped(t), 0f, -25f * Tipped(t)),
                t => new(0f, -0.05f * Tipped(t), 0f),
                null, null,
                t => magazine - Vector3.UnitY * 0.3f * Hold(t / ReloadLength, 0.15f, 0.3f, 0.5f, 0.7f)),
        ];
        return clips.ToDictionary(c => c.Name);
    }

    private static PoseClip Clip(string name, float length, bool loop, Vector3 bolt, Vector3 magazine,
        Func<float, Vector3> modelTurn, Func<float, Vector3> modelMove, Func<float, Vector3>? boltTurn, Func<float, Vector3>? boltMove, Func<float, Vector3>? magazineMove) =>
        new(name, length, loop,
        [
            new BoneMotion(RifleParts.Model, modelTurn, modelMove),
            new BoneMotion(RifleParts.Bolt, boltTurn ?? (_ => Vector3.Zero), boltMove ?? (_ => bolt)),
            new BoneMotion(RifleParts.Magazine, _ => Vector3.Zero, magazineMove ?? (_ => magazine)),
        ]);

    // The kick of a shot: up in three hundredths of a second, then dying away.
    private static float Kick(float t, float weight) => weight * Mathf.Clamp01(t / 0.03f) * MathF.Exp(-t * 14f);

    private static float Tipped(float t) => Hold(t / ReloadLength, 0f, 0.12f, 0.8f, 0.95f);

    /// <summary>0 before rise, easing to 1 by top, held, easing back to 0 by end (times as shares of the clip).</summary>
    private static float Hold(float t, float rise, float top, float fall, float end) =>
        Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(rise, top, t)) * (1f - Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(fall, end, t)));
}
