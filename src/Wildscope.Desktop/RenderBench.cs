using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Scenes;
using Wildscope.Shared;

namespace Wildscope.Desktop;

/// <summary>
/// The hidden --bench-render mode that the bench runs: start-up of the real game to its first main
/// menu frame (child processes of this one), then frames per second of the hunting view at the
/// hardest lion level, unscoped (at the default anti-aliasing, off and 4×, and at each shadows level) and scoped, its first
/// five frames shown and the two held back before them (reached through the splash, the menu and its
/// loading panel) and its draw calls;
/// the last unscoped frame's own draws replayed with no game; then a bare raylib loop that draws
/// as many triangles with the same lit shader. Prints one "name value…"
/// line per figure, a value per run, and saves the views it times as PNGs in a folder.
/// </summary>
internal static class RenderBench
{
    public const string Flag = "--bench-render";

    private const int Width = 1280;
    private const int Height = 720;
    private const int Runs = 5;
    private const double RunSeconds = 2.0;

    public static int Run(string shots)
    {
        StartUps();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Wildscope bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window.");
            return 1;
        }
        var graphics = GlLibrary.Renderer();
        GameSettings.automaticAntiAliasing = AntiAliasing.DefaultFor(graphics);
        GameSettings.automaticShadows = ShadowDefault.For(graphics);
        Console.WriteLine("graphics " + graphics);
        Directory.CreateDirectory(shots);
        var dataDir = Directory.CreateTempSubdirectory("wildscope-render-").FullName;
        try
        {
            Mission(dataDir, shots);
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(dataDir, recursive: true);
        }
        return 0;
    }

    /// <summary>
    /// Wall time from starting the game at the main menu to its exit after one drawn frame: first
    /// starts, each with a fresh data folder, then later starts on one kept folder (after a start
    /// not counted), which the runtime's record of the start's methods speeds up.
    /// </summary>
    private static void StartUps()
    {
        var first = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("wildscope-start-").FullName;
            first.Add(StartUp(dataDir));
            Directory.Delete(dataDir, recursive: true);
        }
        Print("startup-ms", first);
        var kept = Directory.CreateTempSubdirectory("wildscope-start-").FullName;
        StartUp(kept);
        var later = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            later.Add(StartUp(kept));
        }
        Directory.Delete(kept, recursive: true);
        Print("later-startup-ms", later);
    }

    private static double StartUp(string dataDir)
    {
        var start = Stopwatch.GetTimestamp();
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["--scene", "MainMenu", "--frames", "1", "--no-vsync", "--data-dir", dataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        child.StandardOutput.ReadToEnd();
        child.StandardError.ReadToEnd();
        child.WaitForExit();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The hunting view drawn as the window host draws it, then the bare loop while its shader is loaded.</summary>
    private static void Mission(string dataDir, string shots)
    {
        // The window host's warm-up too (faces, sounds), as a player's start has it.
        var warmer = new StartupWarmer();
        using var fonts = new FontLibrary(warmer.Faces);
        TextLayout.measurer = fonts;
        var input = new ScriptedInputSource();
        Input.UseSource(new AdInputFilter(input));
        Audio.UseHeadless();
        Screen.width = Width;
        Screen.height = Height;
        // The player's road: the splash (which makes the ground and warms the code), the menu, and its
        // loading panel heading out to the hunt, so the first hunting frames are the ones a player gets.
        var runtime = WildscopeGame.StartRun(WildscopeGame.FirstScene, dataDir, [new(PrefKeys.AnimalNumber, PrefValue.Of(10)), new(PrefKeys.LevelNumber, PrefValue.Of(9))]);
        using var renderer = new SceneRenderer();
        using var ui = new UIRenderer(fonts);
        using var ads = new AdRenderer(fonts);
        using var target = new MultisampleTarget();
        var triangles = 0;
        var samples = GameSettings.automaticAntiAliasing;
        string? shot = null;
        var parts = new double[3];
        var window = new WindowFrame(runtime, renderer, ui, ads, target);
        var shown = true;
        var drawn = 0L;
        Action worldDrawn = () => drawn = Stopwatch.GetTimestamp();
        Action saveShot = () =>
        {
            if (shot != null && window.Shown)
            {
                Screenshot.Save(Path.Combine(shots, shot));
                shot = null;
            }
        };
        void Frame()
        {
            var start = Stopwatch.GetTimestamp();
            shown = window.Update(Raylib.GetFrameTime());
            var updated = Stopwatch.GetTimestamp();
            window.Draw(samples, worldDrawn, saveShot);
            triangles = Math.Max(triangles, renderer.DrawnTriangles);
            parts[0] = Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds;
            parts[1] = Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds;
            parts[2] = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
        }
        // The menu's loading panel heading out; the frames held back while the window still shows the
        // loading panel (the one that builds the hunt, its update holding the build, and the one that
        // starts it, each drawing the hunt unseen); then the hunt's first five frames shown.
        void HeadOut(string name)
        {
            RunUntil(() => SceneManager.activeSceneName == "MainMenu", Frame);
            var panel = runtime.AllObjects(includeInactive: true).Select(o => o.GetComponent<SplashLoading>()).First(l => l?.sceneToLoad == GamePlayScene.Name)!;
            panel.gameObject.SetActive(true);
            var held = new List<double>[] { [], [], [], [] };
            var first = new List<double>[] { [], [], [], [] };
            void Timed()
            {
                var start = Stopwatch.GetTimestamp();
                Frame();
                var into = shown ? first : held;
                into[0].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                for (var p = 0; p < parts.Length; p++)
                {
                    into[p + 1].Add(parts[p]);
                }
            }
            RunUntil(() => SceneManager.activeSceneName == GamePlayScene.Name, () =>
            {
                Array.ForEach(held, s => s.Clear());
                Array.ForEach(first, s => s.Clear());
                Timed();
            });
            if (first[0].Count > 0)
            {
                throw new InvalidOperationException("The frame that built the hunt was shown.");
            }
            RunUntil(() => first[0].Count == 5, Timed);
            foreach (var (frames, key) in new[] { (held, name + "-held"), (first, name + "-frames") })
            {
                Print(key + "-ms", frames[0]);
                Print(key + "-update-ms", frames[1]);
                Print(key + "-world-ms", frames[2]);
                Print(key + "-ui-ms", frames[3]);
            }
        }
        // As the window host does, the rest of the sounds are made once the first frame is up.
        Frame();
        StartupWarmer.FirstFrameShown();
        HeadOut("first");
        Repeat(115, Frame);
        // Counted over the timed frames only, not over the splash and the menu on the road there.
        triangles = 0;
        Print("unscoped-fps", Rates(Frame));
        Print("draw-calls", [renderer.DrawnMeshes]);
        Print("state-changes", [renderer.StateChanges]);
        Print("samples", [target.Samples]);
        shot = "render-unscoped.png";
        Frame();
        foreach (var level in new[] { 0, AntiAliasing.OnGpu })
        {
            samples = level;
            Repeat(10, Frame);
            Print($"unscoped-fps-{level}x", Rates(Frame));
        }
        samples = GameSettings.automaticAntiAliasing;
        // The levels take turns run by run, so a machine busy with other work slows each alike.
        var shadows = GameSettings.shadows;
        var modes = Enum.GetValues<ShadowMode>();
        var byMode = modes.ToDictionary(mode => mode, _ => new List<double>());
        for (var run = 0; run < Runs; run++)
        {
            foreach (var mode in modes)
            {
                GameSettings.shadows = mode;
                Repeat(10, Frame);
                byMode[mode].Add(Rate(Frame));
            }
        }
        foreach (var (mode, rates) in byMode)
        {
            Print($"unscoped-fps-shadows-{mode}", rates);
        }
        GameSettings.shadows = shadows;
        void Replay()
        {
            Raylib.BeginDrawing();
            target.Begin(samples);
            renderer.Redraw();
            target.End();
            Raylib.EndDrawing();
        }
        Print("replay-fps", Rates(Replay));
        Print("replay-triangles", [renderer.DrawnTriangles]);
        input.HoldMouse(1);
        Repeat(60, Frame);
        Print("scoped-fps", Rates(Frame));
        shot = "render-scoped.png";
        Frame();
        input.ReleaseMouse(1);
        Print("triangles", [triangles]);
        // The next mission, after a look at the menu: the same world built again.
        SceneManager.LoadScene("MainMenu");
        Repeat(30, Frame);
        HeadOut("next-first");
        runtime.Quit();
        Prefs.Close();
        Bare(renderer.LitMaterial, triangles, target, samples, Path.Combine(shots, "render-bare.png"));
    }

    /// <summary>
    /// A plane of at least that many triangles in tiles, drawn with the game's lit material and
    /// anti-aliasing each frame; its picture is saved and the share of the screen it covers printed.
    /// </summary>
    private static void Bare(Raylib_cs.Material material, int triangles, MultisampleTarget target, int samples, string shot)
    {
        const float side = 400f;
        var plane = BarePlane.For(triangles);
        var cell = side / plane.Cells;
        var tiles = plane.Tiles().Select(t =>
        {
            var mesh = Raylib.GenMeshPlane(t.CellsX * cell, t.CellsZ * cell, t.CellsX, t.CellsZ);
            var centre = new Vector3((t.FirstX + t.CellsX * 0.5f) * cell - side * 0.5f, 0f, (t.FirstZ + t.CellsZ * 0.5f) * cell - side * 0.5f);
            return (Mesh: mesh, World: Matrix4x4.Transpose(Matrix4x4.CreateTranslation(centre)));
        }).ToList();
        var view = new Camera3D
        {
            // Steep enough that the plane fills the whole screen, as the ground and hills of a hunting view do.
            Position = new Vector3(0f, 150f, -40f),
            Target = Vector3.Zero,
            Up = Vector3.UnitY,
            FovY = 60f,
            Projection = CameraProjection.Perspective,
        };
        var background = Raylib_cs.Color.SkyBlue;
        // The game's last pass left its own clip planes behind.
        Rlgl.SetClipPlanes(1f, 2000f);
        void Draw()
        {
            target.Begin(samples);
            Raylib.ClearBackground(background);
            Raylib.BeginMode3D(view);
            foreach (var (mesh, world) in tiles)
            {
                Raylib.DrawMesh(mesh, material, world);
            }
            Raylib.EndMode3D();
            target.End();
        }
        void Frame()
        {
            Raylib.BeginDrawing();
            Draw();
            Raylib.EndDrawing();
        }
        Repeat(120, Frame);
        Print("bare-fps", Rates(Frame));
        Print("bare-triangles", [tiles.Sum(t => t.Mesh.TriangleCount)]);
        Raylib.BeginDrawing();
        Draw();
        Print("bare-cover", [Cover(background)]);
        Screenshot.Save(shot);
        Raylib.EndDrawing();
        foreach (var (mesh, _) in tiles)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    /// <summary>Share of the drawn screen that is not the background colour.</summary>
    private static unsafe double Cover(Raylib_cs.Color background)
    {
        var image = Raylib.LoadImageFromScreen();
        var pixels = (Raylib_cs.Color*)image.Data;
        var count = image.Width * image.Height;
        var drawn = 0;
        for (var i = 0; i < count; i++)
        {
            var p = pixels[i];
            if (p.R != background.R || p.G != background.G || p.B != background.B)
            {
                drawn++;
            }
        }
        Raylib.UnloadImage(image);
        return (double)drawn / count;
    }

    /// <summary>Runs frames until the condition holds; a road that never gets there is a broken bench, not a figure.</summary>
    private static void RunUntil(Func<bool> done, Action frame)
    {
        for (var i = 0; !done(); i++)
        {
            if (i == 2000)
            {
                throw new InvalidOperationException($"The bench's road stopped in \"{SceneManager.activeSceneName}\".");
            }
            frame();
        }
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
            rates.Add(Rate(frame));
        }
        return rates;
    }

    /// <summary>Frames per second of one run.</summary>
    private static double Rate(Action frame)
    {
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < RunSeconds)
        {
            frame();
            frames++;
        }
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static void Print(string name, IEnumerable<double> values) =>
        Console.WriteLine(name + " " + string.Join(' ', values.Select(v => v.ToString("0.###", CultureInfo.InvariantCulture))));
}
