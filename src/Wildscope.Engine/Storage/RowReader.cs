using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine;

/// <summary>
/// Turns the rows of the preference table into values. A row that cannot be decoded (no key, a kind
/// outside the known ones, a value of the wrong form) is handed to the caller with the reason and
/// skipped; an int beyond the 32-bit range saturates to the nearest 32-bit value.
/// </summary>
internal static class RowReader
{
    public static void ReadAll(SqliteConnection connection, Dictionary<string, PrefValue> into, Action<string, string> skipped)
    {
        using var cmd = connection.CreateCommand();
        // Read past the key's index: a damaged index then loses no row.
        cmd.CommandText = "SELECT key, kind, value FROM prefs NOT INDEXED";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var rawKey = reader.GetValue(0);
            if (rawKey is not string key)
            {
                skipped(rawKey is DBNull ? "(no key)" : Convert.ToString(rawKey, CultureInfo.InvariantCulture) ?? "", "its key is not text");
                continue;
            }
            if (reader.GetValue(1) is not long kindNumber || !Enum.IsDefined(typeof(PrefKind), kindNumber is >= int.MinValue and <= int.MaxValue ? (int)kindNumber : -1))
            {
                skipped(key, "its kind is not one of int, float or string");
                continue;
            }
            var kind = (PrefKind)(int)kindNumber;
            if (Decode(kind, reader.GetValue(2)) is { } value)
            {
                into[key] = value;
            }
            else
            {
                skipped(key, $"its value is not a {kind.ToString().ToLowerInvariant()}");
            }
        }
    }

    private static PrefValue? Decode(PrefKind kind, object raw) => kind switch
    {
        PrefKind.Int when raw is long l => PrefValue.Of((int)Math.Clamp(l, int.MinValue, int.MaxValue)),
        PrefKind.Float when raw is double d => PrefValue.Of((float)d),
        PrefKind.Float when raw is long l => PrefValue.Of((float)l),
        PrefKind.Float when raw is string s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => PrefValue.Of(f),
        PrefKind.String when raw is string s => PrefValue.Of(s),
        _ => null,
    };
}
