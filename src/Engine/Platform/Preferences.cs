using System.Globalization;

namespace Kelvane.Engine;

/// <summary>Small values that outlast the game. They are saved by themselves; <see cref="Save"/> does it at once.</summary>
public static class Preferences
{
    private static ValueStore Stored => GameLoop.Service<Store>();

    public static bool Has(string key) => Stored.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Stored.Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string? value) => Stored.Set(key, value ?? "");

    public static void SetInt(string key, int value) => Stored.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Stored.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Stored.Set(key, null);

    /// <summary>Leaves <see cref="Device.Id"/> and <see cref="ProtectedStorage"/> alone, and so the player's town.</summary>
    public static void DeleteAll() => Stored.Clear();

    public static void Save() => Stored.Save();

    private sealed class Store() : ValueStore("preferences.json", ownerOnly: false);
}

/// <summary>Credentials, in a file that only its owner can read. Every change is saved at once.</summary>
public static class ProtectedStorage
{
    private static ValueStore Stored => GameLoop.Service<Store>();

    public static string? Get(string key) => Stored.Values.GetValueOrDefault(key);

    public static void Set(string key, string? value)
    {
        Stored.Set(key, value);
        Stored.Save();
    }

    public static void Delete(string key) => Set(key, null);

    /// <summary>Its file could not be read at the start, and was set aside as <c>credentials.json.damaged</c>.</summary>
    public static bool WasDamaged => Stored.WasDamaged;

    private sealed class Store() : ValueStore("credentials.json", ownerOnly: true);
}
