using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Animals;

/// <summary>
/// What a hunter sees and hears of a herd that bolts or a predator that charges: one call when it
/// starts (only while sound is on; its caption while captions are on) and dust kicked up from its
/// feet while it runs.
/// </summary>
public sealed class AnimalAlarm : Behaviour
{
    public AudioClip? call;
    public ParticleEffect? dust;

    private moveToPoint? _walker;
    private PredatorAttack? _predator;
    private bool _raised;

    protected override void Start()
    {
        _walker = GetComponent<moveToPoint>();
        _predator = GetComponent<PredatorAttack>();
        dust?.Stop();
    }

    protected override void Update()
    {
        var running = (_walker?.isIdle ?? false) || (_predator?.isCharging ?? false);
        if (running && !_raised)
        {
            _raised = true;
            SoundCaptions.Heard(_predator != null ? "Growl" : "Alarm call, herd running", transform.position);
            if (call != null && Prefs.GetInt(PrefKeys.Sound) == 1)
            {
                GetComponent<AudioSource>()?.PlayOneShot(call);
            }
            dust?.Play();
        }
    }
}
