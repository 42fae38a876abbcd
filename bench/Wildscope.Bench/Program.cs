using Wildscope.Bench;

if (args.Length == 2 && args[0] == SceneBuildBench.ChildFlag)
{
    SceneBuildBench.Child(args[1]);
    return 0;
}

if (args.Length == 1 && args[0] == DifficultyBench.ChildFlag)
{
    DifficultyBench.Child();
    return 0;
}

// The difficulty curve runs alone: dotnet run -c Release --project bench/Wildscope.Bench -- --difficulty [SKILL]
if (args.Length >= 1 && args[0] == DifficultyBench.Flag)
{
    DifficultyBench.Run(args.Length > 1 ? args[1] : null);
    return 0;
}

// The voices' numbers run alone: dotnet run -c Release --project bench/Wildscope.Bench -- --voices [FOLDER]
if (args.Length >= 1 && args[0] == VoiceBench.Flag)
{
    VoiceBench.Run(args.Length > 1 ? args[1] : null);
    return 0;
}

// The sound's figures run alone: dotnet run -c Release --project bench/Wildscope.Bench -- --sound [--json PATH]
if (args.Length >= 1 && args[0] == SoundBench.Flag)
{
    var sound = new ResultTable();
    SoundBench.Run(sound);
    sound.Print();
    if (args.Length == 3 && args[1] == "--json")
    {
        sound.WriteJson(args[2]);
    }
    return 0;
}

// The hunting view against an older commit built beside this one: dotnet run -c Release --project bench/Wildscope.Bench -- --paired REF [--runs N] [--json PATH]
if (args.Length >= 1 && args[0] == PairedBench.Flag)
{
    return PairedBench.Run(args);
}

// Each benchmark adds its rows; run with: dotnet run -c Release --project bench/Wildscope.Bench [-- --json PATH]
var json = args.Length == 2 && args[0] == "--json" ? args[1] : Path.Combine("bench", "results.json");
var table = new ResultTable();
SceneBuildBench.Run(table);
MissionFrameBench.Run(table);
StoreWriteBench.Run(table);
AdUnitsBench.Run(table);
PhysicsBench.Run(table);
WindowBench.Run(table, Path.GetDirectoryName(Path.GetFullPath(json))!);
SoakBench.Run(table);
SoundBench.Run(table);
table.Print();
table.WriteJson(json);
Console.WriteLine($"Written to {Path.GetFullPath(json)}");
return 0;
