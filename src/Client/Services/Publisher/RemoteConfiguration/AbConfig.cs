/*
 * Gives read access to an A/B assignment: AbData is the form that is received and stored, and
 * AbConfig wraps it behind IAbConfig. The parse methods all end in the TryParseData that takes a
 * key, which looks in the group's own values; the overloads without a key use DEFAULT_CONFIG_KEY.
 */
namespace Hollowmere.Client.Services.Publisher.RemoteConfiguration;

internal sealed record AbData(int id, string? key, int groupId, char characterGroupId, int endUnixTime, ConfigValues? values);

/// <summary>The player's group in an A/B test, and that group's own values.</summary>
internal interface IAbConfig
{
    string? GetKey();

    int GetId();

    int GetGroupId();

    char GetCharacterGroupId();

    DateTime? GetEndTime();

    T? ParseData<T>(T defaultValue);

    T? ParseData<T>(string key, T defaultValue);

    bool TryParseData<T>(out T? result);

    bool TryParseData<T>(string key, out T? result);
}

internal sealed record AbConfig(AbData data) : IAbConfig
{
    public string? GetKey() => data.key;

    public int GetId() => data.id;

    public int GetGroupId() => data.groupId;

    public char GetCharacterGroupId() => data.characterGroupId;

    /// <summary>
    /// Counts seconds from the start of 1970, so 86400 gives 2 January 1970, 00:00; 0 or less means
    /// no end time. The result's Kind is Unspecified.
    /// </summary>
    public DateTime? GetEndTime() => data.endUnixTime < 1 ? null : new DateTime(1970, 1, 1).AddSeconds(data.endUnixTime);

    public T? ParseData<T>(T defaultValue) => ParseData(RemoteConfigsConstants.DEFAULT_CONFIG_KEY, defaultValue);

    /// <summary>
    /// For a type that can be null, a stored JSON null counts as parsed and gives null, not
    /// defaultValue.
    /// </summary>
    public T? ParseData<T>(string key, T defaultValue) => TryParseData(key, out T? result) ? result : defaultValue;

    public bool TryParseData<T>(out T? result) => TryParseData(RemoteConfigsConstants.DEFAULT_CONFIG_KEY, out result);

    public bool TryParseData<T>(string key, out T? result) => ConfigValues.TryParse(data.values, key, out result);
}
