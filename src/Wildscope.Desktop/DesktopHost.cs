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
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Wildscope");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window (is there a display?); run with --headless to play without one.");
            return 1;
        }
        // Escape is the game's back key, never a silent quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);

        var runtime = WildscopeGame.StartRun(scene, dataDir, seeds);
        if (runtime.ActiveSceneName != scene)
        {
            Raylib.CloseWindow();
            return 2;
        }
        var renderer = new SceneRenderer();
        var overlay = new OverlayRenderer();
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
            overlay.Draw();
            if (frame == limit && options.ScreenshotPath != null)
            {
                Screenshot.Save(options.ScreenshotPath);
            }
            Raylib.EndDrawing();
        }
        runtime.Quit();
        Prefs.Close();
        renderer.Dispose();
        overlay.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
