using System.Globalization;
using Raylib_cs;
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Desktop;

/// <summary>
/// The windowed host: opens the raylib window, runs the frame loop and draws each frame. Besides the
/// game it answers the window's own keys (full screen on F11 or Alt+Enter, a screenshot in the data
/// folder on F12, the F keys as the player bound them) and tells the game when the window gains or
/// loses the focus (a minimised window has lost it). A frame that loads a scene and the next are
/// drawn but not shown (<see cref="FrameShowing"/>).
/// </summary>
public sealed class DesktopHost(LaunchOptions options, string scene, string dataDir)
{
    public int Run()
    {
        StartupProfile.Start(dataDir);
        var warmer = new StartupWarmer();
        RaylibLog.Route();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling hint: anti-aliasing is drawn offscreen, so the setting applies without a restart.
        // Running on while minimised lets the game see the window go and pause the hunt; the
        // windowing library would otherwise stop the loop before the game heard of it.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(options.Vsync ? flags | ConfigFlags.VSyncHint : flags);
        var start = new RunStart(scene, dataDir, options.Seeds);
        Raylib.InitWindow(options.Width, options.Height, "Wildscope");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(LaunchChecks.NoWindow("the windowing library could not make one"));
            start.Abandon();
            return LaunchChecks.FailureExitCode;
        }
        var graphics = GlLibrary.Renderer();
        GameSettings.automaticAntiAliasing = AntiAliasing.DefaultFor(graphics);
        GameSettings.automaticShadows = ShadowDefault.For(graphics);
        // Escape is the game's back key, never a silent quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LaunchOptions.MinWidth, LaunchOptions.MinHeight);
        WindowIcon.Apply();
        if (options.Fullscreen)
        {
            WindowMode.Toggle();
        }

        var fonts = new FontLibrary(warmer.Faces);
        TextLayout.measurer = fonts;
        var bot = options.Autoplay ? new Autoplay(new ScriptedInputSource(), options.Seed, options.Skill) : null;
        using var devices = bot == null ? new RaylibInputSource() : null;
        // With the log echoed, the summaries already reach standard output through it.
        if (bot != null && !Log.EchoToStdout)
        {
            bot.MissionEnded += summary => Console.WriteLine(summary);
        }
        var renderer = new SceneRenderer();
        var target = new MultisampleTarget();
        var ui = new UIRenderer(fonts);
        var ads = new AdRenderer(fonts);
        // The atlases the last start's first frame drew with, built while the worker builds the scene.
        fonts.Preload(StartupFonts.Read(dataDir));

        var runtime = start.Wait();
        // The run's frames read the devices from the first frame on; nothing reads them while the scene is built.
        Input.UseSource(new AdInputFilter(bot != null ? bot.Hands.Device : devices!));
        Log.Info($"Graphics: {(graphics.Length > 0 ? graphics : "unknown")}; anti-aliasing {AntiAliasingName(GameSettings.antiAliasing)}");
        var widgetMap = WidgetMap.FromEnvironment();
        var limit = options.Frames ?? int.MaxValue;
        // Frames are counted as they are shown, so --frames and its screenshot end on a picture of the scene loaded.
        var frame = 0;
        var window = new WindowFrame(runtime, renderer, ui, ads, target);
        var shoot = false;
        var shotFailed = false;
        // Made once, not a frame: the screenshots a frame asks for, taken once its picture is whole.
        Action saveShots = () =>
        {
            if (window.Shown && frame == limit && options.ScreenshotPath != null)
            {
                shotFailed = !Screenshot.Save(options.ScreenshotPath);
            }
            else if (window.Shown && shoot)
            {
                Screenshot.Save(ScreenshotPath());
                shoot = false;
            }
        };
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && frame < limit)
        {
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            // A player who switches away or minimises the window is paused; the bot plays on.
            Application.isFocused = WindowFocus.Reported(bot != null, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            bot?.BeforeFrame();
            var shown = window.Update(Raylib.GetFrameTime());
            if (shown)
            {
                frame++;
                widgetMap?.Write(!Raylib.IsCursorHidden());
            }
            // Read after the frame, through the player's bindings, so a quick tap the engine latched counts here as well.
            if (WindowMode.ToggleAsked())
            {
                WindowMode.Toggle();
            }
            // A screenshot asked for in a frame held back is taken in the next one shown.
            shoot |= PlayerBindings.Down(PlayerAction.Screenshot);
            window.Draw(GameSettings.antiAliasing, finished: saveShots);
            // Nothing of a minimised window is seen: a few frames a second keep it answering without spinning the machine.
            if (bot == null && Raylib.IsWindowMinimized())
            {
                Raylib.WaitTime(MinimisedFrameWait);
            }
            if (shown && frame == 1)
            {
                StartupWarmer.FirstFrameShown();
                StartupFonts.Write(dataDir, fonts.Atlases);
            }
        }
        runtime.Quit();
        Prefs.Close();
        Audio.Close(AudioCloseLimit);
        renderer.Dispose();
        target.Dispose();
        ui.Dispose();
        ads.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        // The screenshot asked for on the command line is the run's result.
        return shotFailed ? LaunchChecks.FailureExitCode : 0;
    }

    /// <summary>How long quitting waits for the sound device to close.</summary>
    private static readonly TimeSpan AudioCloseLimit = TimeSpan.FromSeconds(2);

    /// <summary>Seconds each frame waits while the window is minimised.</summary>
    private const double MinimisedFrameWait = 0.1;

    private static string AntiAliasingName(int samples) => samples == 0 ? "off" : $"{samples}x";

    /// <summary>A new file in the data folder's screenshots folder, named by the time it was taken.</summary>
    private string ScreenshotPath()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(dataDir, "screenshots", $"wildscope-{stamp}.png");
    }
}
