using System.CommandLine;
using Wildscope.Desktop;

var headless = new Option<bool>("--headless") { Description = "Run without a window, as fast as the machine allows." };
var scene = new Option<string?>("--scene") { Description = "Start at this scene instead of the splash.", HelpName = "NAME" };
var frames = new Option<int?>("--frames") { Description = "Stop after this many frames.", HelpName = "N" };
var screenshot = new Option<FileInfo?>("--screenshot") { Description = "Save the last drawn frame as a PNG.", HelpName = "FILE" };
var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Keep the store and the log in this folder.", HelpName = "DIR" };
var window = new Option<string?>("--window") { Description = "Open the window at this size instead of 1280x720.", HelpName = "WIDTHxHEIGHT" };
var logStdout = new Option<bool>("--log-stdout") { Description = "Echo the game log to standard output." };
var set = new Option<string[]>("--set")
{
    Description = "Write a preference before the start (int, float or string by its form); may repeat.",
    HelpName = "KEY=VALUE",
    AllowMultipleArgumentsPerToken = false,
    Arity = ArgumentArity.ZeroOrMore,
};

var root = new RootCommand("Wildscope: a first-person sniper hunting game.")
{
    headless, scene, frames, screenshot, dataDir, logStdout, set, window,
};
root.SetAction(result =>
{
    var options = new LaunchOptions(
        result.GetValue(headless),
        result.GetValue(scene),
        result.GetValue(frames),
        result.GetValue(screenshot)?.FullName,
        result.GetValue(dataDir)?.FullName,
        result.GetValue(logStdout),
        result.GetValue(set) ?? [],
        result.GetValue(window));
    return Launcher.Run(options);
});
return root.Parse(args).Invoke();
