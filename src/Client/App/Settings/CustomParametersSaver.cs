/*
 * Writes each small value to the profile's settings and, at the same moment, to a table of pending
 * values that later goes to the server in one command. Reads come from the profile alone. The
 * sending depends on regular calls to Update, which hands over to TrySaveToServer once the delay
 * has passed; TrySaveToServer can also be called directly to send at once.
 */
using System.Globalization;
using System.Text.Json;

namespace Hollowmere.Client.App.Settings;

/// <summary>Keeps small values in the profile, and sends those that changed to the server every few seconds.</summary>
internal sealed class CustomParametersSaver
{
    private const float SAVE_DELAY = 5;

    private static readonly JsonSerializerOptions PlainRecords = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    private readonly Dictionary<byte, string> _valuesForSync = [];
    private float _lastSyncTime;

    /// <summary>Whether a change has yet to be handed to the server's client.</summary>
    public bool HasPendingValues => _valuesForSync.Count > 0;

    private static SlotDictionary<byte, string> Stored => GameRoot.Instance.UserProfile.Settings;

    public void SaveValue(byte key, string value)
    {
        // Before the game is initialized the profile is left alone, and the value only waits in
        // the pending table.
        if (GameRoot.Instance.IsInitialized)
            Stored[key] = value;
        // A later write to the same key replaces the waiting one, so the server gets only the
        // latest value of each key.
        _valuesForSync[key] = value;
    }

    public void SaveValue(byte key, int value) => SaveValue(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a record as the JSON of its public fields and settable properties.</summary>
    public void SaveValue<T>(byte key, T? value) where T : class
    {
        if (value is not null)
            SaveValue(key, JsonSerializer.Serialize(value, PlainRecords));
    }

    /// <summary>
    /// A missing key and text that is not a whole number both give 0, so callers cannot tell them
    /// from a stored 0.
    /// </summary>
    public int GetInt(byte key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public string GetString(byte key) => Stored.TryGetValue(key, out var value) ? value : "";

    /// <summary>
    /// Null means either that nothing is stored or that the stored JSON could not be read; the
    /// second case is logged.
    /// </summary>
    public T? Get<T>(byte key) where T : class
    {
        if (!Stored.TryGetValue(key, out var json))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(json, PlainRecords);
        }
        catch (JsonException exception)
        {
            Log.Exception(exception, $"Custom setting {key}");
            return null;
        }
    }

    public void TrySaveToServer()
    {
        if (!GameRoot.Instance.IsInitialized)
            return;

        // Noted even when nothing is pending, so Update then waits a full delay before it looks
        // again.
        _lastSyncTime = Time.Now;
        if (!HasPendingValues)
            return;

        GameRoot.Instance.serverAPI.Send(new WriteSettingsCommand { Values = new(_valuesForSync) });
        _valuesForSync.Clear();
    }

    public void Update()
    {
        if (Time.Now - _lastSyncTime > SAVE_DELAY)
            TrySaveToServer();
    }
}
