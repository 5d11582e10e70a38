using System.Text.Json.Serialization;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Persistence;

/// <summary>The JSON forms, generated when building so that a start spends no time on reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(TownChange))]
[JsonSerializable(typeof(Ledger))]
[JsonSerializable(typeof(Residents))]
internal sealed partial class StoredJson : JsonSerializerContext;
