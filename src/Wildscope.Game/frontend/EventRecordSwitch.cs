using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>A toggle that shows and changes whether the event record is kept; it reads the store each time its panel opens.</summary>
public sealed class EventRecordSwitch : Behaviour
{
    public Toggle? toggle;

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(EventRecord.isKept);

    public void SetKept(bool on) => EventRecord.Answer(on);
}
