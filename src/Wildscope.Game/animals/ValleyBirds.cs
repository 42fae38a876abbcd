using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Animals;

/// <summary>
/// Birds calling around the player: every few seconds of game time one of the calls sounds from a
/// new spot in the trees, some way off in any direction and above the ground, a little higher or
/// lower each time. The calls come from a few perches of its own that move to each new spot; only
/// while sound is on, and never while game time stands still.
/// </summary>
public sealed class ValleyBirds : Behaviour
{
    public const float Nearest = 18f, Farthest = 75f;
    public const float SoonestGap = 2.5f, LatestGap = 8f;
    private const int Perches = 4;

    public AudioClip[] calls = [];

    private readonly Random _variation = new(2718);
    private readonly List<AudioSource> _perches = [];
    private float _next;
    private int _perch;

    protected override void Start()
    {
        for (var i = 0; i < Perches; i++)
        {
            _perches.Add(new GameObject("Bird" + i, transform).AddComponent<AudioSource>(s =>
            {
                s.playOnAwake = false;
                s.bus = AudioBus.Ambience;
                s.spatial = true;
                s.minDistance = 10f;
                s.maxDistance = 200f;
            }));
        }
        _next = Time.time + SoonestGap * _variation.NextSingle();
    }

    protected override void Update()
    {
        if (calls.Length == 0 || Time.time < _next)
        {
            return;
        }
        _next = Time.time + SoonestGap + (LatestGap - SoonestGap) * _variation.NextSingle();
        if (!GameSettings.sound)
        {
            return;
        }
        var perch = _perches[_perch];
        _perch = (_perch + 1) % _perches.Count;
        var bearing = _variation.NextSingle() * MathF.Tau;
        var distance = Nearest + (Farthest - Nearest) * _variation.NextSingle();
        var offset = new Vector3(MathF.Cos(bearing) * distance, 4f + 8f * _variation.NextSingle(), MathF.Sin(bearing) * distance);
        var ears = Camera.main?.transform.position ?? AudioListener.position;
        perch.transform.position = ears + offset;
        perch.PlayOneShot(calls[_variation.Next(calls.Length)], 1f, 0.9f + 0.2f * _variation.NextSingle());
    }
}
