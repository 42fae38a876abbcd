namespace Wildscope.Content;

/// <summary>Makes every sound of the game ahead of need (about half a second of work), so that no scene stops to synthesise them.</summary>
public static class SoundWarmup
{
    public static void PrepareAll()
    {
        _ = Sounds.Click;
        _ = Sounds.Ambience;
        _ = Sounds.HuntMusic;
        _ = Sounds.Birds;
        _ = Sounds.Steps;
        _ = Sounds.MissionComplete;
        _ = Sounds.MissionFail;
        for (var rifle = 0; rifle < RifleCatalog.All.Count; rifle++)
        {
            _ = GunSounds.ShotFor(rifle);
            _ = GunSounds.EchoFor(rifle);
        }
        _ = GunSounds.BoltStart;
        _ = GunSounds.BoltEnd;
        _ = GunSounds.ReloadStart;
        _ = GunSounds.ReloadEnd;
        _ = GunSounds.DryFire;
        _ = GunSounds.Zoom;
        _ = GunSounds.Hit;
        foreach (var species in Enum.GetValues<AnimalKind>())
        {
            foreach (var voice in Enum.GetValues<AnimalVoice>())
            {
                _ = AnimalSounds.For(species, voice);
            }
        }
    }
}
