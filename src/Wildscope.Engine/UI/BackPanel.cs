namespace Wildscope.Engine;

/// <summary>
/// Marks a panel that answers the back key while it is open (active in the hierarchy): the last
/// one opened takes the press (see <see cref="BackKey"/>). A panel registers with one line, for
/// example <c>panel.AddComponent&lt;BackPanel&gt;(b =&gt; b.onBack = menu.OK)</c>.
/// </summary>
public sealed class BackPanel : Behaviour
{
    /// <summary>The panel's step back, usually what its close button does; null takes the press and does nothing (its buttons decide).</summary>
    public Action? onBack;

    protected internal override void OnEnable() => BackKey.Opened(this);

    protected internal override void OnDisable() => BackKey.Closed(this);

    // Settles the press even on a screen whose controller never asks.
    protected internal override void Update() => _ = BackKey.pressed;
}
