using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Animals;

/// <summary>
/// What a hunter sees and hears of an animal: its call now and then while it roams, one alarm
/// when it bolts or charges (with the thunder of its flight after it), the thud of each stamp of an
/// alert animal's foreleg and dust kicked up from its feet while it runs. Sounds play only while
/// sound is on, each a little higher or lower and a moment earlier or later than the last, so a herd
/// is not a chorus of copies; the alarm's and the stamp's captions show whenever captions are on.
/// </summary>
public sealed class AnimalAlarm : Behaviour
{
    /// <summary>Seconds between roaming calls, at the least and at the most.</summary>
    public const float CallEvery = 9f, CallAtMost = 26f;

    public AudioClip? call;
    public AudioClip? flight;
    public AudioClip? idleCall;

    /// <summary>A step on the ground, played low for each stamp.</summary>
    public AudioClip? stamp;
    public ParticleEffect? dust;

    // One shared stream: every animal draws its own variation from it, the same way on every run.
    private static readonly Random Variation = new(5150);

    private moveToPoint? _walker;
    private PredatorAttack? _predator;
    private AnimalSenses? _senses;
    private AudioSource? _voice;
    private bool _raised;
    private bool _stamping;
    private float _nextCall;

    protected override void Start()
    {
        _walker = GetComponent<moveToPoint>();
        _predator = GetComponent<PredatorAttack>();
        _senses = GetComponent<AnimalSenses>();
        _voice = GetComponent<AudioSource>();
        _nextCall = Time.time + CallEvery * Variation.NextSingle();
        dust?.Stop();
    }

    protected override void Update()
    {
        var stamping = _senses?.State == AlertState.Stamping;
        if (stamping && !_stamping)
        {
            Stamps();
        }
        _stamping = stamping;
        var running = (_walker?.isIdle ?? false) || (_predator?.isCharging ?? false);
        if (running && !_raised)
        {
            _raised = true;
            SoundCaptions.Heard(_predator != null ? "Growl" : "Alarm call, herd running", transform.position);
            Say(call, 0f);
            Say(flight, 0.25f);
            dust?.Play();
        }
        else if (!running && Time.time >= _nextCall)
        {
            _nextCall = Time.time + CallEvery + (CallAtMost - CallEvery) * Variation.NextSingle();
            Say(idleCall, 0f);
        }
    }

    /// <summary>One thud on each strike of the hoof the stamp clip shows.</summary>
    private void Stamps()
    {
        SoundCaptions.Heard("Foot stamp", transform.position);
        if (stamp == null || _voice == null || !GameSettings.sound)
        {
            return;
        }
        for (var at = AnimalClips.StampStrike * AnimalClips.StampPeriod; at < AnimalSenses.StampSeconds; at += AnimalClips.StampPeriod)
        {
            _voice.PlayOneShot(stamp, 1f, 0.5f + 0.08f * Variation.NextSingle(), at);
        }
    }

    private void Say(AudioClip? clip, float after)
    {
        if (clip != null && _voice != null && GameSettings.sound)
        {
            _voice.PlayOneShot(clip, 1f, 0.92f + 0.16f * Variation.NextSingle(), after + 0.25f * Variation.NextSingle());
        }
    }
}
