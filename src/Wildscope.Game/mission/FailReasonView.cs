using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>Shows the failure reason the mission wrote (time over) on the failure panel, or a plain line when there is none.</summary>
public sealed class FailReasonView : Behaviour
{
    public Text? source;
    public Text? target;
    public string fallback = "The hunt is over. Try again?";

    protected override void OnEnable()
    {
        if (target != null)
        {
            target.text = string.IsNullOrEmpty(source?.text) ? fallback : source.text;
        }
    }
}
