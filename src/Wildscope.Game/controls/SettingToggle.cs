using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>A toggle that edits one setting: it shows the stored state whenever it comes into view and writes every click.</summary>
public sealed class SettingToggle : Behaviour
{
    public Toggle? toggle;
    public ToggleSetting? setting;

    public static Toggle Bind(Toggle toggle, ToggleSetting setting)
    {
        var bound = toggle.gameObject.AddComponent<SettingToggle>(b =>
        {
            b.toggle = toggle;
            b.setting = setting;
        });
        toggle.onValueChanged.AddListener(bound.Write);
        return toggle;
    }

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(setting?.Value ?? false);

    private void Write(bool on)
    {
        if (setting != null)
        {
            setting.Value = on;
        }
    }
}
