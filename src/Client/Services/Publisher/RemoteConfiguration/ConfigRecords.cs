using System.Text.Json;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Publisher.RemoteConfiguration;

internal enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}

[Flags]
internal enum ConfigResponseFlags
{
    None = 0,

    /// <summary>The A/B assignment stays as it is.</summary>
    Keep = 1,
    Filtered = 2,
    Missed = 4,
}

internal static class ConfigResponseFlagsExtensions
{
    public static bool IsKeep(this ConfigResponseFlags flags) => flags.HasFlag(ConfigResponseFlags.Keep);

    public static bool IsFiltered(this ConfigResponseFlags flags) => flags.HasFlag(ConfigResponseFlags.Filtered);

    public static bool IsMissed(this ConfigResponseFlags flags) => flags.HasFlag(ConfigResponseFlags.Missed);
}

/// <summary>Named JSON values.</summary>
internal sealed class ConfigValues : Dictionary<string, JsonElement>
{
    /// <returns>False if the map or the key is missing, or the value is no <typeparamref name="T"/>.</returns>
    public static bool TryParse<T>(ConfigValues? values, string key, out T? result)
    {
        result = default;
        return values is not null && values.TryGetValue(key, out var value) && SdkJson.TryRead(value.GetRawText(), out result);
    }
}

/// <summary>The configuration in force.</summary>
internal readonly record struct RuntimeConfig(ulong sync, AbConfig? ab, ConfigOrigin origin, ConfigValues? configs);

/// <param name="newAbConfig">The assignment that waits for <see cref="RemoteConfigs.ApplyAb"/>.</param>
internal readonly record struct ConfigResponse(bool success, IAbConfig? newAbConfig, ConfigResponseFlags flags);

internal sealed record FetchConfigsResponseData(ulong sync, ConfigResponseFlags flags, AbData? ab, ConfigValues? newConfigs);

/// <summary>What the server may choose a configuration by. The keys "#", "$", "v", "p" and "ab" are the service's own.</summary>
internal sealed class ConfigFilters
{
    public OrderedDictionary<string, object?> map { get; } = [];

    public void PutBool(string key, bool value) => map[key] = value;

    public void PutInt(string key, int value) => map[key] = value;

    public void PutFloat(string key, float value) => map[key] = value;

    public void PutString(string key, string? value) => map[key] = value;
}
