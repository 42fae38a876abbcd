using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Bench;

/// <summary>
/// The difficulty curve: the bot, playing as a novice, an average and an expert player, tries every
/// mission (10 species × 10 levels) straight from the hunting scene, with the first rifle and with
/// the best, on a new player's 1000 cash (one bought magazine). Each try is seeded, so a run is
/// repeatable. The game's state is class-wide, so the tries run in child processes of this bench,
/// one runtime each, a process per core, each playing its share of tries one after another.
/// </summary>
public static class DifficultyBench
{
    public const string Flag = "--difficulty";

    public const string ChildFlag = "--difficulty-child";

    /// <summary>Seeded tries of each skill and rifle on each mission.</summary>
    public const int Tries = 10;

    /// <summary>The rifles tried, by store number: the first and the best.</summary>
    public static IReadOnlyList<int> Rifles { get; } = [0, RifleCatalog.All.Count - 1];

    private const int StartCash = 1000;

    private const float FrameDelta = 1f / 60f;

    /// <summary>Plays every try and prints the table as Markdown, for the README's Difficulty section.</summary>
    public static void Run(string? only)
    {
        var tries = AllTries(only).ToList();
        var clock = Stopwatch.StartNew();
        var results = Play(tries);
        Console.WriteLine($"{tries.Count} tries in {clock.Elapsed.TotalMinutes:0.0} min on {Workers()} processes");
        Console.WriteLine();
        Console.Write(Table(results));
    }

    /// <summary>A child: plays the tries read from standard input, one per line, and writes each one's outcome.</summary>
    public static void Child()
    {
        while (Console.ReadLine() is { Length: > 0 } line)
        {
            var t = Try.Parse(line);
            var outcome = PlayOne(t);
            Console.WriteLine($"{line} {outcome}");
            Console.Out.Flush();
        }
    }

    private static IEnumerable<Try> AllTries(string? onlySkill)
    {
        foreach (var skill in BotSkill.All.Where(s => onlySkill == null || s.Name == onlySkill))
        {
            foreach (var rifle in Rifles)
            {
                for (var species = 1; species <= 10; species++)
                {
                    for (var level = 0; level < LevelTable.Count; level++)
                    {
                        for (var seed = 1; seed <= Tries; seed++)
                        {
                            yield return new Try(skill.Name, rifle, species, level, seed);
                        }
                    }
                }
            }
        }
    }

    private static int Workers() => Math.Max(1, Environment.ProcessorCount - 1);

    private static Dictionary<Try, bool> Play(List<Try> tries)
    {
        var self = Environment.ProcessPath!;
        List<string> args = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(DifficultyBench).Assembly.Location] : [];
        args.Add(ChildFlag);
        var results = new Dictionary<Try, bool>();
        var workers = Enumerable.Range(0, Workers()).Select(w => Task.Run(() =>
        {
            var start = new ProcessStartInfo(self, args) { RedirectStandardInput = true, RedirectStandardOutput = true };
            using var child = Process.Start(start)!;
            // Dealt round the workers so each has its share of long and short missions.
            foreach (var t in tries.Where((_, i) => i % Workers() == w))
            {
                child.StandardInput.WriteLine(t);
            }
            child.StandardInput.WriteLine();
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                lock (results)
                {
                    results[Try.Parse(line)] = parts[5] == "won";
                }
            }
            child.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        return results;
    }

    private static string PlayOne(Try t)
    {
        var prefs = new List<KeyValuePair<string, PrefValue>>
        {
            new(PrefKeys.AnimalNumber, PrefValue.Of(t.Species)),
            new(PrefKeys.LevelNumber, PrefValue.Of(t.Level)),
            new(PrefKeys.Cash, PrefValue.Of(StartCash)),
            new(PrefKeys.BuyItem(t.Rifle), PrefValue.Of(1)),
            new(PrefKeys.EquipeItem, PrefValue.Of(t.Rifle)),
            new(PrefKeys.CurrentItem, PrefValue.Of(t.Rifle)),
        };
        using var game = HeadlessGame.Start("GamePlay", prefs: prefs);
        var bot = game.StartAutoplay(t.Seed, BotSkill.Named(t.Skill));
        var frames = (int)((LevelTable.TimeLimit(t.Level) + 30f) / FrameDelta);
        game.StepUntil(() => bot.Missions.Count > 0, frames, FrameDelta);
        return bot.Missions.Count > 0 && bot.Missions[0].Won ? "won" : "lost " + (bot.Missions.Count > 0 ? bot.Missions[0].ToString() : bot.Doing);
    }

    /// <summary>One Markdown table per skill, as the README shows them: a row per species, a column per level, "first rifle / best rifle" wins of the tries.</summary>
    private static string Table(Dictionary<Try, bool> results)
    {
        var text = new StringBuilder();
        var rifles = string.Join(" / ", Rifles.Select(r => "the " + RifleCatalog.Get(r).Name));
        foreach (var skill in BotSkill.All.Where(s => results.Keys.Any(t => t.Skill == s.Name)))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"**{char.ToUpperInvariant(skill.Name[0])}{skill.Name[1..]}**, wins of {Tries} tries with {rifles}:");
            text.AppendLine();
            text.AppendLine("| Species | " + string.Join(" | ", Enumerable.Range(1, LevelTable.Count).Select(l => "#" + l)) + " |");
            text.AppendLine("|---" + string.Concat(Enumerable.Repeat("|---", LevelTable.Count)) + "|");
            for (var species = 1; species <= 10; species++)
            {
                text.Append("| ").Append(AnimalCatalog.Get((AnimalKind)species).DisplayName);
                for (var level = 0; level < LevelTable.Count; level++)
                {
                    var cells = Rifles.Select(r => Cell(results, skill.Name, r, species, level));
                    text.Append(" | ").Append(string.Join(" / ", cells));
                }
                text.AppendLine(" |");
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Cell(Dictionary<Try, bool> results, string skill, int rifle, int species, int level)
    {
        var mine = results.Where(r => r.Key.Skill == skill && r.Key.Rifle == rifle && r.Key.Species == species && r.Key.Level == level).ToList();
        return mine.Count == 0 ? "–" : $"{mine.Count(r => r.Value)}";
    }

    /// <summary>One seeded try of a mission, written as "skill rifle species level seed".</summary>
    private readonly record struct Try(string Skill, int Rifle, int Species, int Level, int Seed)
    {
        public override string ToString() => FormattableString.Invariant($"{Skill} {Rifle} {Species} {Level} {Seed}");

        public static Try Parse(string line)
        {
            var p = line.Split(' ');
            return new Try(p[0], Int(p[1]), Int(p[2]), Int(p[3]), Int(p[4]));
        }

        private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    }
}
