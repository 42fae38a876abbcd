using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>The windowed host: opens the raylib window, runs the frame loop and draws each frame.</summary>
public sealed class DesktopHost(LaunchOptions options, string scene, string dataDir, List<KeyValuePair<string, PrefValue>> seeds)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        var (width, height) = WindowSize(options.Window);
        Raylib.InitWindow(width, height, "Wildscope");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window (is there a display?); run with --headless to play without one.");
            return 1;
        }
        // Escape is the game's back key, never a silent quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);

        var fonts = new FontLibrary();
        TextLayout.measurer = fonts;
        Input.UseSource(new AdInputFilter(new RaylibInputSource()));
        Audio.Use(new RaylibAudioBackend());

        var runtime = WildscopeGame.StartRun(scene, dataDir, seeds);
        if (runtime.ActiveSceneName != scene)
        {
            Audio.backend.Close();
            Raylib.CloseWindow();
            return 2;
        }
        var renderer = new SceneRenderer();
        var ui = new UIRenderer(fonts);
        var ads = new AdRenderer(fonts);
        var limit = options.Frames ?? int.MaxValue;
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && frame < limit)
        {
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            runtime.Frame(Raylib.GetFrameTime());
            frame++;

            Raylib.BeginDrawing();
            renderer.Draw();
            ui.Draw();
            ads.Draw();
            if (frame == limit && options.ScreenshotPath != null)
            {
                Screenshot.Save(options.ScreenshotPath);
            }
            Raylib.EndDrawing();
        }
        runtime.Quit();
        Prefs.Close();
        Audio.backend.Close();
        renderer.Dispose();
        ui.Dispose();
        ads.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The window size asked for as "WIDTHxHEIGHT", or the default when none or a bad one was given.</summary>
    private static (int Width, int Height) WindowSize(string? asked)
    {
        if (asked == null)
        {
            return (DefaultWidth, DefaultHeight);
        }
        var parts = asked.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 640 && h >= 360)
        {
            return (w, h);
        }
        Console.Error.WriteLine($"--window needs WIDTHxHEIGHT of at least 640x360, got \"{asked}\"; using {DefaultWidth}x{DefaultHeight}");
        return (DefaultWidth, DefaultHeight);
    }
}
