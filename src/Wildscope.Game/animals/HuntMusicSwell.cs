using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>
/// Keeps the hunt's music a quiet bed and lets it rise while a predator charges, easing between the
/// two so the change is felt more than heard. It moves its own source's volume, in real time.
/// </summary>
public sealed class HuntMusicSwell : Behaviour
{
    public const float Bed = 0.35f;
    public const float Charged = 1f;

    /// <summary>Seconds the music takes to go most of the way to its new level.</summary>
    public const float Ease = 1.5f;

    private AudioSource? _music;
    private PredatorAttack[] _predators = [];

    protected override void Start()
    {
        _music = GetComponent<AudioSource>();
        _predators = GameObject.FindObjectsOfType<PredatorAttack>();
        if (_music != null)
        {
            _music.volume = Bed;
        }
    }

    protected override void Update()
    {
        if (_music == null)
        {
            return;
        }
        var charging = false;
        foreach (var predator in _predators)
        {
            charging |= predator != null && predator.isActiveAndEnabled && predator.isCharging;
        }
        var target = charging ? Charged : Bed;
        var k = 1f - MathF.Exp(-Time.unscaledDeltaTime / Ease);
        _music.volume += (target - _music.volume) * k;
    }
}
