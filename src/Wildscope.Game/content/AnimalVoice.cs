namespace Wildscope.Content;

/// <summary>The three things an animal says.</summary>
public enum AnimalVoice
{
    /// <summary>Now and then as it roams.</summary>
    Call,

    /// <summary>When it startles.</summary>
    Alarm,

    /// <summary>A predator's attack, a prey animal's bolt.</summary>
    Charge,
}
