using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>A label written afresh each time its panel opens, for text that follows the player's settings (the help panel's controls).</summary>
public sealed class LiveText : Behaviour
{
    public Text? label;
    public Func<string>? source;

    protected override void OnEnable()
    {
        if (label != null && source != null)
        {
            label.text = source();
        }
    }
}
