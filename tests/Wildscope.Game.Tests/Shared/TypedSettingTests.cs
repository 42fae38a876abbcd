/*
 * Checks how the typed settings turn stored values into usable ones, what they store when written,
 * and how they report a write. One setting of each kind is declared over the same key, and each
 * test starts a new game, seeded where a stored value is needed, before it touches any of them.
 * The reading test goes through the Settings table and the Value helper, so that one set of rows
 * covers every kind. The writing tests compare the setting with the raw preference beneath it.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Shared;

/// <summary>
/// A typed setting reads what is stored held to what it allows, a value it cannot use as its
/// default, and writes the same way; every write is counted and told to its subscribers once.
/// </summary>
public class TypedSettingTests
{
    /// <summary>
    /// All the settings here share this key, so a test should work with one at a time unless it
    /// means to overwrite the other's value.
    /// </summary>
    private const string Key = "Test.Setting";

    // A field of view's shape: 60 to 90 in whole degrees, 60 while never set.
    private static readonly FloatSetting Degrees = new(Key, 60f, 60f, 90f, step: 1f);

    /// <summary>
    /// Given no step, so 1.5 and 0.5 can be written as they are.
    /// </summary>
    private static readonly FloatSetting Share = new(Key, 1f, 0.25f, 2f);

    /// <summary>
    /// The fallback of true serves only a key that was never set; a stored 0 or 2 reads as false.
    /// </summary>
    private static readonly ToggleSetting OnByDefault = new(Key, fallback: true);

    private static readonly ChoiceSetting<TargetMarkerMode> Markers = new(Key, TargetMarkerMode.OnceSpotted);

    /// <summary>
    /// The last function picks the highest level not above n, which needs the list in ascending
    /// order: 3 gives 2. For -5 nothing matches and LastOrDefault returns 0, which is itself a
    /// level.
    /// </summary>
    private static readonly LevelSetting Samples = new(Key, [0, 2, 4], () => 4, (levels, n) => levels.LastOrDefault(level => level <= n));

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a setting and this table finds it.
    /// </summary>
    private static readonly Dictionary<string, Setting> Settings = new()
    {
        ["degrees"] = Degrees,
        ["share"] = Share,
        ["on by default"] = OnByDefault,
        ["markers"] = Markers,
        ["samples"] = Samples,
    };

    /// <summary>
    /// Reading holds a number to its range but not to its steps: 75.5 stays 75.5, though the same
    /// setting rounds what is written to whole degrees.
    /// </summary>
    [Theory]
    [InlineData("degrees never set", "degrees", null, "60")]
    [InlineData("degrees below the range", "degrees", 10f, "60")]
    [InlineData("degrees above the range", "degrees", 200f, "90")]
    [InlineData("degrees not a number", "degrees", float.NaN, "60")]
    [InlineData("degrees in the range", "degrees", 75.5f, "75.5")]
    [InlineData("share never set", "share", null, "1")]
    [InlineData("share beyond every number", "share", float.PositiveInfinity, "2")]
    [InlineData("share not a number", "share", float.NaN, "1")]
    [InlineData("toggle never set", "on by default", null, "True")]
    [InlineData("toggle stored 0", "on by default", 0, "False")]
    [InlineData("toggle stored neither 0 nor 1", "on by default", 2, "False")]
    [InlineData("choice never set", "markers", null, "OnceSpotted")]
    [InlineData("choice stored", "markers", 2, "Always")]
    [InlineData("choice stored that names none", "markers", 7, "OnceSpotted")]
    [InlineData("choice stored below every one", "markers", -1, "OnceSpotted")]
    [InlineData("level never set", "samples", null, "4")]
    [InlineData("level between two", "samples", 3, "2")]
    [InlineData("level below every one", "samples", -5, "0")]
    public void A_stored_value_reads_held_to_what_the_setting_allows(string label, string setting, object? stored, string read)
    {
        // The boxed type decides whether a float or an int is stored, and null leaves the key
        // unset.
        var seeds = stored switch
        {
            float f => new Seeds().Set(Key, f),
            int i => new Seeds().Set(Key, i),
            _ => new Seeds(),
        };
        using var game = HeadlessGame.Start("Splash", prefs: seeds);
        Assert.True(read == Value(Settings[setting]), $"{label}: read {Value(Settings[setting])}");
    }

    [Theory]
    [InlineData("degrees in whole steps", 72.6f, 73f)]
    [InlineData("degrees below the range", 10f, 60f)]
    [InlineData("degrees above the range", 120f, 90f)]
    [InlineData("degrees not a number", float.NaN, 60f)]
    [InlineData("degrees beyond every number", float.NegativeInfinity, 60f)]
    public void A_written_number_is_stored_held_to_the_range_and_its_steps(string label, float written, float stored)
    {
        using var game = HeadlessGame.Start("Splash");
        Degrees.Value = written;
        // Checking the raw preference as well shows that the value was corrected on writing, not
        // merely on reading.
        Assert.True(stored == Prefs.GetFloat(Key) && stored == Degrees.Value, $"{label}: stored {Prefs.GetFloat(Key)}");
    }

    [Fact]
    public void A_choice_or_level_written_outside_the_list_is_stored_as_the_settings_own()
    {
        using var game = HeadlessGame.Start("Splash");
        // 9 names no mode, so the default's number is stored; below, 3 lies between two levels and
        // goes down to 2.
        Markers.Value = (TargetMarkerMode)9;
        Assert.Equal((int)TargetMarkerMode.OnceSpotted, Prefs.GetInt(Key));
        Samples.Value = 3;
        Assert.Equal(2, Prefs.GetInt(Key));
    }

    [Fact]
    public void Every_write_is_counted_and_told_once_to_each_subscriber_until_it_leaves()
    {
        using var game = HeadlessGame.Start("Splash");
        var told = 0;
        void Count() => told++;
        Share.Changed += Count;
        // The revision counts writes to other settings too, so only the difference is compared.
        var revision = GameSettings.revision;

        Share.Value = 1.5f;
        // Writing the same value again still counts and is still told, hence two of each.
        Share.Value = 1.5f;
        Assert.Equal((2, revision + 2), (told, GameSettings.revision));

        // Share is static and outlives the test, so the handler must be taken off again.
        Share.Changed -= Count;
        Share.Value = 0.5f;
        Assert.Equal(2, told);
    }

    /// <summary>
    /// Numbers are written in the invariant culture, so that 75.5 matches the expected text on any
    /// machine.
    /// </summary>
    private static string Value(Setting setting) => setting switch
    {
        FloatSetting f => f.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ToggleSetting t => t.Value.ToString(),
        ChoiceSetting<TargetMarkerMode> c => c.Value.ToString(),
        LevelSetting l => l.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };
}
