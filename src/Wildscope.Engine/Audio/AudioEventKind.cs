namespace Wildscope.Engine;

/// <summary>What a source asked of the backend.</summary>
public enum AudioEventKind
{
    Play,
    OneShot,
    Stop,
    Pause,
    Resume,
}
