using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Desktop;

/// <summary>
/// The hidden --bench-render mode that the bench runs: start-up of the real game to its first main
/// menu frame (child processes of this one), then frames per second of the hunting view at the
/// hardest lion level, unscoped and scoped; the last unscoped frame's own draws replayed with no
/// game; then a bare raylib loop that draws as many triangles with the same lit shader. Prints one
/// "name value…" line per figure, a value per run.
/// </summary>
internal static class RenderBench
{
    public const string Flag = "--bench-render";

    private const int Width = 1280;
    private const int Height = 720;
    private const int Runs = 5;
    private const double RunSeconds = 2.0;

    public static int Run()
    {
        StartUps();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Wildscope bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window.");
            return 1;
        }
        var dataDir = Directory.CreateTempSubdirectory("wildscope-render-").FullName;
        try
        {
            Mission(dataDir);
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(dataDir, recursive: true);
        }
        return 0;
    }

    /// <summary>Wall time from starting the game at the main menu to its exit after one drawn frame.</summary>
    private static void StartUps()
    {
        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("wildscope-start-").FullName;
            var start = Stopwatch.GetTimestamp();
            using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["--scene", "MainMenu", "--frames", "1", "--no-vsync", "--data-dir", dataDir])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Directory.Delete(dataDir, recursive: true);
        }
        Print("startup-ms", times);
    }

    /// <summary>The hunting view drawn as the window host draws it, then the bare loop while its shader is loaded.</summary>
    private static void Mission(string dataDir)
    {
        using var fonts = new FontLibrary();
        TextLayout.measurer = fonts;
        var input = new ScriptedInputSource();
        Input.UseSource(new AdInputFilter(input));
        Audio.UseHeadless();
        Screen.width = Width;
        Screen.height = Height;
        var runtime = WildscopeGame.StartRun("GamePlay", dataDir, [new(PrefKeys.AnimalNumber, PrefValue.Of(10)), new(PrefKeys.LevelNumber, PrefValue.Of(9))]);
        using var renderer = new SceneRenderer();
        using var ui = new UIRenderer(fonts);
        using var ads = new AdRenderer(fonts);
        var triangles = 0;
        void Frame()
        {
            runtime.Frame(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            renderer.Draw();
            LayerPainter.Draw(ui, ads);
            Raylib.EndDrawing();
            triangles = Math.Max(triangles, renderer.DrawnTriangles);
        }
        Repeat(120, Frame);
        // Counted over the timed frames only: the first frames draw static scenery unmerged.
        triangles = 0;
        Print("unscoped-fps", Rates(Frame));
        void Replay()
        {
            Raylib.BeginDrawing();
            renderer.Redraw();
            Raylib.EndDrawing();
        }
        Print("replay-fps", Rates(Replay));
        Print("replay-triangles", [renderer.DrawnTriangles]);
        input.HoldMouse(1);
        Repeat(60, Frame);
        Print("scoped-fps", Rates(Frame));
        input.ReleaseMouse(1);
        Print("triangles", [triangles]);
        runtime.Quit();
        Prefs.Close();
        Bare(renderer.LitMaterial, triangles);
    }

    /// <summary>One plane of at least that many triangles, drawn with the game's lit material each frame.</summary>
    private static void Bare(Raylib_cs.Material material, int triangles)
    {
        var side = (int)Math.Ceiling(Math.Sqrt(Math.Max(triangles, 2) / 2.0));
        var plane = Raylib.GenMeshPlane(400f, 400f, side, side);
        var view = new Camera3D
        {
            Position = new Vector3(0f, 40f, -150f),
            Target = Vector3.Zero,
            Up = Vector3.UnitY,
            FovY = 60f,
            Projection = CameraProjection.Perspective,
        };
        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(view);
            Raylib.DrawMesh(plane, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        Repeat(120, Frame);
        Print("bare-fps", Rates(Frame));
        Print("bare-triangles", [plane.TriangleCount]);
        Raylib.UnloadMesh(plane);
    }

    private static void Repeat(int frames, Action frame)
    {
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
    }

    /// <summary>Frames per second of each of the runs.</summary>
    private static List<double> Rates(Action frame)
    {
        var rates = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var frames = 0;
            var start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < RunSeconds)
            {
                frame();
                frames++;
            }
            rates.Add(frames / Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        return rates;
    }

    private static void Print(string name, IEnumerable<double> values) =>
        Console.WriteLine(name + " " + string.Join(' ', values.Select(v => v.ToString("0.###", CultureInfo.InvariantCulture))));
}
