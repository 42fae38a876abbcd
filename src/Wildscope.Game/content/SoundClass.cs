namespace Wildscope.Content;

/// <summary>The kinds of sound the mix levels alike, each with its loudness in <see cref="SoundLevels"/>.</summary>
public enum SoundClass
{
    Shot,
    Echo,
    Hit,
    AnimalCall,
    Mechanism,
    DryFire,
    Zoom,
    Footstep,
    Bird,
    Wind,
    Click,
    Sting,
    MenuMusic,
    HuntMusic,
}
