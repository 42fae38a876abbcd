using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>On or off, stored as 1 or 0; only a stored 1 reads as on.</summary>
public sealed class ToggleSetting(string key, bool fallback = false, Action? apply = null) : Setting<bool>(key, apply)
{
    public override bool Default => fallback;

    protected override bool Read() => Prefs.GetInt(Key, fallback ? 1 : 0) == 1;

    protected override bool Hold(bool value) => value;

    protected override void Store(bool value) => Prefs.SetInt(Key, value ? 1 : 0);
}
