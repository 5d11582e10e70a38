/*
 * Reads a device's details from JSON; null or empty text gives null without being parsed.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Publisher;

internal sealed record DeviceInfo(string? DeviceId, string? Locale, string? Adid)
{
    public static DeviceInfo? Deserialize(string? json) => string.IsNullOrEmpty(json) ? null : SdkJson.Read<DeviceInfo>(json);
}
