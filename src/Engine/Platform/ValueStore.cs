using System.Text.Json;

namespace Kelvane.Engine;

/// <summary>Named texts in a file of the data folder. Changes are saved within a few seconds, and when the engine stops.</summary>
internal abstract class ValueStore(string fileName, bool ownerOnly) : EngineService
{
    private const float SaveDelay = 2;

    private Dictionary<string, string>? _values;
    private double? _saveTime;
    private bool _wasDamaged;

    public IReadOnlyDictionary<string, string> Values => Loaded;

    /// <summary>The file could not be read, and was set aside as <c>.damaged</c>.</summary>
    public bool WasDamaged
    {
        get
        {
            _ = Loaded;
            return _wasDamaged;
        }
    }

    private Dictionary<string, string> Loaded => _values ??= Load();

    private string FilePath => Path.Combine(Device.DataDirectory, fileName);

    // Others may still write while they stop.
    protected internal override int Order => int.MaxValue;

    /// <summary>Null removes the key.</summary>
    public void Set(string key, string? value)
    {
        if (Loaded.GetValueOrDefault(key) == value)
            return;

        if (value is null)
            Loaded.Remove(key);
        else
            Loaded[key] = value;
        _saveTime ??= Time.ExactUnscaled + SaveDelay;
    }

    public void Clear()
    {
        foreach (var key in Loaded.Keys.ToArray())
            Set(key, null);
    }

    public void Save()
    {
        if (_saveTime is null)
            return;

        try
        {
            // Written as it is made: the preferences hold the whole configuration, which as one array would be a large object,
            // garbage that only a full collection takes, at every save.
            AtomicFile.Write(FilePath, stream => JsonSerializer.Serialize(stream, Loaded), ownerOnly);
            _saveTime = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{fileName}' could not be saved: {exception.Message}");
            _saveTime = Time.ExactUnscaled + 30 * SaveDelay;
        }
    }

    protected internal override void OnLayout()
    {
        if (Time.ExactUnscaled >= _saveTime)
            Save();
    }

    protected internal override void OnStop() => Save();

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            Log.Warning($"'{fileName}' was damaged and has been set aside.");
            _wasDamaged = true;
            return [];
        }
    }
}
