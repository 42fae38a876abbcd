namespace Wildscope.Shared;

/// <summary>The hunt's in-mission menu as the controls and ads under it see it.</summary>
public interface IMissionMenu
{
    /// <summary>True while a panel (a result, the refill offer) hides the in-mission controls.</summary>
    bool ControlsHidden { get; }
}
