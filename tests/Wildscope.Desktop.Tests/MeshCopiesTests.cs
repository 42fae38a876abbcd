using System.Numerics;
using System.Runtime.CompilerServices;
using Wildscope.Automation;
using Wildscope.Engine;
using Xunit.Abstractions;

namespace Wildscope.Desktop.Tests;

/// <summary>
/// The renderer's copies of meshes, with stand-ins for the GPU uploads: a mesh let go has its copy
/// freed at the next upload, a changed one is uploaded again, and mission after mission of the bot's
/// play leaves no more copies alive than there were once every animal had come.
/// </summary>
public sealed class MeshCopiesTests(ITestOutputHelper output)
{
    private readonly List<Copy> _made = [];

    private MeshCopies<Copy> Copies() => new(_ =>
    {
        var copy = new Copy();
        _made.Add(copy);
        return copy;
    });

    private int Alive => _made.Count(copy => !copy.Disposed);

    private static Mesh Triangle()
    {
        var b = new MeshBuilder();
        b.Triangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.gray);
        return b.ToMesh("Triangle");
    }

    /// <summary>Copies meshes nothing else holds, apart, so the collector can take them when this returns.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CopyDropped(MeshCopies<Copy> copies, int count)
    {
        for (var i = 0; i < count; i++)
        {
            copies.Get(Triangle());
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void A_mesh_let_go_has_its_copy_freed_at_the_next_upload_and_one_still_held_keeps_its_copy()
    {
        using var copies = Copies();
        var kept = Triangle();
        var keptCopy = copies.Get(kept);
        CopyDropped(copies, 10);
        Collect();

        copies.Get(Triangle());

        Assert.Equal(12, _made.Count);
        Assert.Equal(2, Alive);
        Assert.False(keptCopy!.Disposed);
        Assert.Same(keptCopy, copies.Get(kept));
    }

    [Fact]
    public void A_changed_mesh_is_copied_again_and_its_old_copy_freed_and_disposing_frees_every_copy()
    {
        var copies = Copies();
        var mesh = Triangle();
        var first = copies.Get(mesh)!;

        mesh.colors = [Color.red, Color.red, Color.red];
        var second = copies.Get(mesh)!;

        Assert.True(first.Disposed);
        Assert.NotSame(first, second);
        Assert.Same(second, copies.Get(mesh));
        copies.Dispose();
        Assert.Equal(0, Alive);
    }

    [Fact]
    public void Mission_after_mission_leaves_no_more_copies_alive_than_there_were_once_every_animal_had_come()
    {
        // The first levels bring a new animal each, whose meshes the game keeps for the next time.
        const int WarmUp = 10;
        const int Missions = WarmUp + 6;
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-copies-" + Guid.NewGuid().ToString("N"));
        using var copies = Copies();
        using var game = HeadlessGame.Start(WildscopeGame.FirstScene, folder);
        var bot = game.StartAutoplay();
        var alive = new List<int>();
        bot.MissionEnded += _ =>
        {
            Collect();
            // Any upload frees the copies of the meshes collected since the last one.
            copies.Get(Triangle());
            alive.Add(Alive);
        };

        for (var frame = 0; alive.Count < Missions && frame < Missions * 60 * 90; frame++)
        {
            game.Step();
            foreach (var renderer in RenderRegistry.Current.Renderers)
            {
                if (renderer.mesh != null)
                {
                    copies.Get(renderer.mesh);
                }
            }
        }

        game.Dispose();
        Directory.Delete(folder, recursive: true);
        output.WriteLine($"copies alive after each mission: {string.Join(", ", alive)}; {_made.Count} made");
        Assert.Equal(Missions, alive.Count);
        Assert.True(_made.Count > alive.Max(), "no mission's meshes were let go, so nothing was freed");
        Assert.All(alive.Skip(WarmUp), count => Assert.True(count <= alive[WarmUp - 1], $"copies alive after each mission: {string.Join(", ", alive)}"));
    }

    private sealed class Copy : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
