namespace Wildscope.Frontend;

/// <summary>How loud a button looks: the one main action, a plain action, a quiet one, or one that gives something up.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Ghost,
    Danger,
}
