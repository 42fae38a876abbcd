namespace Wildscope.Engine;

/// <summary>
/// The game's persistent key-value preferences: 32-bit ints, 32-bit floats and strings. A missing
/// key reads as 0, 0.0, "" or the given default; reading a key as another kind than it was stored
/// with reads the default too. Writes are unconditional overwrites, committed before they return.
/// </summary>
public static class Prefs
{
    private static PrefStore _store = PrefStore.InMemory();

    /// <summary>The open store (the host opens it in the data folder at start).</summary>
    public static PrefStore Store => _store;

    /// <summary>Opens the store in a data folder, closing the one before.</summary>
    public static void Open(string folder) => Replace(PrefStore.Open(folder));

    /// <summary>Switches to a fresh in-memory store.</summary>
    public static void UseMemory() => Replace(PrefStore.InMemory());

    /// <summary>Closes the store; later calls go to a fresh in-memory one.</summary>
    public static void Close() => Replace(PrefStore.InMemory());

    /// <summary>
    /// On the way out: one last try to write what could not be saved; false, with the reason on the
    /// terminal and in the log, when this play's changes are lost with the quit.
    /// </summary>
    public static bool SaveBeforeQuit(TextWriter errors)
    {
        _store.RetrySaving();
        if (_store.SaveProblem is not { } why)
        {
            return true;
        }
        var line = $"This play's progress could not be saved ({why}) and is lost with the quit";
        Log.Error(line);
        errors.WriteLine($"wildscope: {line}");
        return false;
    }

    public static bool HasKey(string key) => _store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => _store.Get(key, PrefKind.Int)?.Int ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => _store.Get(key, PrefKind.Float)?.Float ?? defaultValue;

    public static string GetString(string key, string defaultValue = "") => _store.Get(key, PrefKind.String)?.String ?? defaultValue;

    public static void SetInt(string key, int value) => _store.Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => _store.Set(key, PrefValue.Of(value));

    public static void SetString(string key, string value) => _store.Set(key, PrefValue.Of(value ?? ""));

    /// <summary>Stores a value of whichever kind it carries (seeding from the command line or a test).</summary>
    public static void Set(string key, PrefValue value) => _store.Set(key, value);

    private static void Replace(PrefStore store)
    {
        var old = _store;
        _store = store;
        old.Dispose();
    }
}
