/*
 * Collects an event's named values in three maps and writes each map out as one text. Integers and
 * bools go through the long map, so a key put as one can be read or found as the other. The maps
 * keep the order in which keys were first put, and a repeated put replaces the value in place.
 */
namespace Hollowmere.Client.Services.Publisher;

/// <summary>An event's parameters as the publisher's service takes them: three maps. Bools and integers share one.</summary>
internal sealed class CustomParams
{
    private const string Separator = "wk_sep\n";

    private readonly OrderedDictionary<string, double> _doubles = [];
    private readonly OrderedDictionary<string, string?> _strings = [];
    private readonly OrderedDictionary<string, long> _longs = [];

    public IReadOnlyDictionary<string, double> MapDouble => _doubles;

    public IReadOnlyDictionary<string, string?> MapString => _strings;

    public IReadOnlyDictionary<string, long> MapLong => _longs;

    /// <summary>
    /// A key put in two maps counts twice, since the maps don't know of each other.
    /// </summary>
    public int Size => _longs.Count + _doubles.Count + _strings.Count;

    public void PutInt(string key, int value) => _longs[key] = value;

    public void PutLong(string key, long value) => _longs[key] = value;

    public void PutBool(string key, bool value) => _longs[key] = value ? 1 : 0;

    public void PutDouble(string key, double value) => _doubles[key] = value;

    public void PutString(string key, string? value) => _strings[key] = value;

    public int GetInt(string key) => (int)GetLong(key);

    /// <summary>
    /// A missing key gives 0, which looks like a stored 0; ContainsLong tells them apart.
    /// </summary>
    public long GetLong(string key) => _longs.GetValueOrDefault(key);

    /// <summary>
    /// Just 1 reads as true, so a missing key or an integer such as 2 gives false.
    /// </summary>
    public bool GetBool(string key) => GetLong(key) == 1;

    public double GetDouble(string key) => _doubles.GetValueOrDefault(key);

    public string? GetString(string key) => _strings.GetValueOrDefault(key);

    public bool ContainsInt(string key) => ContainsLong(key);

    public bool ContainsBool(string key) => ContainsLong(key);

    public bool ContainsLong(string key) => _longs.ContainsKey(key);

    public bool ContainsDouble(string key) => _doubles.ContainsKey(key);

    public bool ContainsString(string key) => _strings.ContainsKey(key);

    public string DoubleMap() => MapToString(_doubles);

    public string LongMap() => MapToString(_longs);

    public string StringMap() => MapToString(_strings);

    /// <summary>
    /// The separator follows the last pair too: Goal1 = 3 and Completed = true give
    /// "Goal1=3wk_sep\nCompleted=1wk_sep\n". The invariant culture keeps a point in decimals
    /// whatever the machine's language, and a null string leaves nothing after the "=".
    /// </summary>
    private static string MapToString<T>(OrderedDictionary<string, T> map) =>
        string.Concat(map.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}{Separator}")));
}
