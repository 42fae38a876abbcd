using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// The strip along the bottom of the main menu that asks once whether to keep the event record.
/// It blocks nothing: until it is answered the menu works and events are kept as before; once
/// answered it stays away (the answer lives on in the settings and the privacy panel).
/// </summary>
public sealed class EventRecordConsent : Behaviour
{
    public AudioSource? ClickSound;

    protected override void Awake() => ClickSound ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (EventRecord.isAnswered)
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>The strip's buttons: "Yes" keeps the record, "No" switches it off.</summary>
    public void Answer(string answer)
    {
        SoundRule.PlayEffect(ClickSound);
        EventRecord.Answer(answer == "Yes");
        gameObject.SetActive(false);
    }
}
