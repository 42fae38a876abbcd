using System.Numerics;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Performance;

/// <summary>
/// The hunting scene, once it runs steadily, allocates nothing on the main thread from frame to
/// frame, so a minute of play causes no collection. The one allowance is the clock: its text is a
/// new string whenever what it shows changes, which its free-running hundredths make nearly every
/// frame while it counts. Everything else (the herd, the predators, the look, the rifle's cycle,
/// the bullet, its flash, case and hit puff, the physics and the particles) runs on kept buffers
/// and pooled copies. Bytes are counted, not timed, so the test is the same on any machine.
/// </summary>
public class SteadyHuntAllocationTests
{
    /// <summary>Frames looked at in each case: the bullet's flight, its hit, the bolt's case and the effects' lives fit in them.</summary>
    private const int Frames = 150;

    [Theory]
    [InlineData("calm: the herd walks its circuit and the predators patrol", false)]
    [InlineData("a shot: bullet in flight, hit puff, muzzle flash and case alive, the herd bolting", true)]
    public void A_steady_hunt_allocates_nothing_from_frame_to_frame_but_the_clock_text(string label, bool shooting)
    {
        // Rhinos: a body hit of the first rifle wounds one, so every shot finds a live target.
        using var game = Play.Hunt(new Seeds().Species(5).Level(3).Cash(1000));
        var m = game.Manager();
        Assert.NotNull(m.gun);
        var full = AnimalCatalog.Get(AnimalKind.Rhino).HitPoints;
        // Long enough for every walker to have paused at a walk point and moved on.
        game.StepSeconds(8f);
        DamageManager? mark = null;
        if (shooting)
        {
            // Three hits first, as a hunter would land them: the pools hold their copies from then on,
            // and the herd is already running when the shot that is looked at leaves.
            Shoot(game, m, 0);
            Shoot(game, m, 1);
            Shoot(game, m, 2);
            mark = Shoot(game, m, 3, stepAfter: false);
            Assert.Single(GameObject.FindObjectsOfType<Bullet>());
            Assert.Contains(ParticleEffectSystem.Current.Effects, e => e.gameObject.name.StartsWith("MuzzleFlash", StringComparison.Ordinal));
            Assert.Equal(full, mark.hp);
        }
        else
        {
            game.StepSeconds(4f);
        }
        Assert.True(m.gun!.Active, "the rifle should be up");
        Assert.False(m.isMissionFailed || m.isMissionCompleted, "the mission should still run");

        var clockString = StringCost(m.Timer!.text.Length);
        var allocating = new List<string>(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            var shown = m.Timer.text;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The clock's new text, when it has one, is the frame's only allowance.
            var allowed = ReferenceEquals(shown, m.Timer.text) ? 0 : clockString;
            if (bytes > allowed)
            {
                allocating.Add($"frame {frame}: {bytes} B (clock {allowed} B)");
            }
        }

        Assert.False(m.isMissionFailed || m.isMissionCompleted, $"{label}: the mission should still run at the end");
        if (mark != null)
        {
            Assert.True(mark.hp < full, "the shot looked at should have struck its rhino within the frames");
            Assert.NotNull(game.Find("Shell(Clone)"));
            Assert.NotNull(game.Find("HitPuff(Clone)"));
        }
        Assert.True(allocating.Count == 0, $"{label}: {allocating.Count} of {Frames} frames allocated: {string.Join("; ", allocating.Take(12))}");
    }

    /// <summary>Frames looked at after a kill: the flight, the kill, the bolt or the whole reload, and the case landing.</summary>
    private const int KillFrames = 300;

    /// <summary>
    /// What the kill's own frame may allocate: the texts of the new score, targets and shot report,
    /// and the herd's first alarm calls. Its commits to the store (the journal's row and the new cash)
    /// rebind compiled writes and allocate nothing; a command built per write costs a few kilobytes,
    /// and a copy of a body, a case or a hit effect made on the spot costs tens of kilobytes.
    /// </summary>
    private const long KillFrameAllowance = 1024;

    [Theory]
    [InlineData("a kill, then the bolt", false)]
    [InlineData("a kill with the last round, then the reload", true)]
    public void A_kill_and_the_rifles_cycle_after_it_allocate_nothing_but_the_kills_own_writes(string label, bool lastRound)
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(4).Cash(1000));
        var m = game.Manager();
        // Spare magazines in the pack, bought before the hunt, for the reload.
        m.gun!.AmmoPack = 2 * m.gun.ClipSize;
        game.StepSeconds(8f);
        // Two kills first, far enough apart for their bodies to be parked again: what a session's
        // first kills make once (pooled copies, the driver's statements) is made by then.
        for (var kill = 0; kill < 2; kill++)
        {
            var warm = HeadShot(game, m);
            Assert.True(game.StepUntil(() => warm.hp <= 0, 120), "a warm-up head shot should kill");
            game.StepSeconds(6f);
        }
        var mark = HeadShot(game, m);
        if (lastRound)
        {
            // The round just fired was the magazine's last.
            m.gun!.Clip = 0;
        }

        var clockString = StringCost(m.Timer!.text.Length);
        var allocating = new List<string>();
        var states = new HashSet<int>();
        var killFrame = -1;
        for (var frame = 0; frame < KillFrames; frame++)
        {
            var shown = m.Timer.text;
            var alive = mark.hp > 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            states.Add(m.gun!.gunState);
            var allowed = ReferenceEquals(shown, m.Timer.text) ? 0 : clockString;
            if (alive && mark.hp <= 0)
            {
                killFrame = frame;
                allowed += KillFrameAllowance;
            }
            if (bytes > allowed)
            {
                allocating.Add($"frame {frame}: {bytes} B (allowed {allowed} B)");
            }
        }

        Assert.True(killFrame >= 0, $"{label}: the shot looked at should have killed its deer");
        Assert.False(m.isMissionFailed || m.isMissionCompleted, $"{label}: the mission should still run");
        Assert.Contains(lastRound ? Gun.Reloading : Gun.Bolting, states);
        Assert.Equal(Gun.Idle, m.gun!.gunState);
        Assert.True(allocating.Count == 0, $"{label}: {allocating.Count} of {KillFrames} frames allocated: {string.Join("; ", allocating.Take(12))}");
    }

    /// <summary>Aims at the head of the first live deer and presses the fire button between frames; the deer is returned.</summary>
    private static DamageManager HeadShot(HeadlessGame game, gameManager m)
    {
        Assert.True(game.UntilLoaded(), "the rifle should be ready");
        var target = m.Deers.First(d => d.activeInHierarchy);
        var head = target.GetComponentInChildren<Hit_Head>()!.GetComponent<BoxCollider>()!.bounds.center;
        var eye = m.gunHandle!.FPScamera!.transform.position;
        game.AimAt(head + target.GetComponent<NavAgent>()!.velocity * (Vector3.Distance(eye, head) / 600f + 4f / 60f));
        m.ShootButton();
        return target.GetComponent<DamageManager>()!;
    }

    /// <summary>
    /// Presses the fire button between frames, as the on-screen one does, at one of the live rhinos,
    /// led by the bullet's flight; then, unless the frames after it are to be looked at, lets the
    /// shot play out. The press itself writes the rifle's log lines, and is not one of the frames.
    /// </summary>
    private static DamageManager Shoot(HeadlessGame game, gameManager m, int rhino, bool stepAfter = true)
    {
        Assert.True(game.UntilLoaded(), "the rifle should be ready");
        var target = m.Rhinos.Where(d => d.activeInHierarchy).ElementAt(rhino);
        // Led by the bullet's flight, as a hunter leads a running animal.
        var body = target.BodyCentre();
        var eye = m.gunHandle!.FPScamera!.transform.position;
        var lead = target.GetComponent<NavAgent>()!.velocity * (Vector3.Distance(eye, body) / 600f + 4f / 60f);
        game.AimAt(body + lead);
        m.ShootButton();
        if (stepAfter)
        {
            game.StepSeconds(3.5f);
        }
        return target.GetComponent<DamageManager>()!;
    }

    /// <summary>What one string of this many characters costs on this runtime, measured.</summary>
    private static long StringCost(int length)
    {
        var chars = new char[length];
        _ = new string(chars);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = new string(chars);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
