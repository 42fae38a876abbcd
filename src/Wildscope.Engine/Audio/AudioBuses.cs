namespace Wildscope.Engine;

/// <summary>
/// The volume and the switch of each bus. A muted bus starts nothing; muting one stops what plays on
/// it at once, and un-muting brings nothing back part-way through. A new runtime starts with every
/// bus open at full volume and no switch, for its game to set again.
/// </summary>
public static class AudioBuses
{
    public const int Count = 4;

    // A new run starts with a fresh mix; the change counter moves on when the old one was not as fresh.
    private static readonly PerRun<Mix> State = new(static () => new Mix(), static old =>
    {
        if (old is not { Untouched: true })
        {
            revision++;
        }
    });

    private static float[] Volumes => State.Value.Volumes;

    private static bool[] Muted => State.Value.Muted;

    /// <summary>Goes up with every change, so the output can tell it should look again.</summary>
    public static int revision { get; private set; }

    public static float Volume(AudioBus bus) => Volumes[(int)bus];

    /// <summary>Sets a bus's volume, 0 silent to 1 full.</summary>
    public static void SetVolume(AudioBus bus, float volume)
    {
        var clamped = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (Volumes[(int)bus] != clamped)
        {
            Volumes[(int)bus] = clamped;
            revision++;
        }
    }

    /// <summary>True while the bus is muted; a switched bus reads its switch now, so a setting changed this frame counts at once.</summary>
    public static bool IsMuted(AudioBus bus)
    {
        if (Array.IndexOf(State.Value.Switched, bus) >= 0)
        {
            ReadSwitch();
        }
        return Muted[(int)bus];
    }

    public static void SetMuted(AudioBus bus, bool muted)
    {
        if (Muted[(int)bus] != muted)
        {
            Muted[(int)bus] = muted;
            revision++;
        }
    }

    /// <summary>
    /// Ties buses to a switch read once a frame (a stored setting): while it reads false they are
    /// muted. Replaces the switch given before.
    /// </summary>
    public static void FollowSwitch(Func<bool> isOn, params AudioBus[] buses)
    {
        State.Value.Switch = isOn;
        State.Value.Switched = buses;
        ReadSwitch();
    }

    /// <summary>Mutes or un-mutes the switched buses from the switch's reading now.</summary>
    public static void ReadSwitch()
    {
        var mix = State.Value;
        if (mix.Switch == null)
        {
            return;
        }
        var on = mix.Switch();
        foreach (var bus in mix.Switched)
        {
            SetMuted(bus, !on);
        }
    }

    /// <summary>What the bus contributes to the output: its volume, or nothing while muted.</summary>
    public static float Gain(AudioBus bus) => Muted[(int)bus] ? 0f : Volumes[(int)bus];

    /// <summary>True for the buses of the world, which stand still with game time; the music and UI go on.</summary>
    public static bool IsWorld(AudioBus bus) => bus is AudioBus.Effects or AudioBus.Ambience;

    /// <summary>One run's bus settings: every bus open at full volume, and no switch, until the game sets them.</summary>
    private sealed class Mix
    {
        public readonly float[] Volumes = [1f, 1f, 1f, 1f];
        public readonly bool[] Muted = new bool[Count];
        public Func<bool>? Switch;
        public AudioBus[] Switched = [];

        /// <summary>Still as a new run has it: the output has nothing to hear of the change to a fresh mix.</summary>
        public bool Untouched => Array.TrueForAll(Volumes, static v => v == 1f) && Array.TrueForAll(Muted, static m => !m);
    }
}
