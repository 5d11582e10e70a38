/*
 * Lays out the events about sessions and accounts: results, login, profiles, social connections,
 * maintenance and state checks. Nullable marks values that may be absent; plain String fields have
 * no such provision.
 */
namespace Garnock.Serialization.Binary.Protocol.Events;

internal sealed class SuccessEventSerializer() : RecordSerializer<SuccessEvent>(layout => layout
    .String(e => e.Message));

internal sealed class ErrorEventSerializer() : RecordSerializer<ErrorEvent>(layout => layout
    .Int(e => e.Code)
    .String(e => e.Message));

/// <summary>
/// Of the addresses, NotifierServerUrl alone may be null. Four of the neighbouring fields are
/// strings, so a swapped pair would decode without an error and send the client to the wrong
/// server.
/// </summary>
internal sealed class LoggedEventSerializer() : RecordSerializer<LoggedEvent>(layout => layout
    .Int(e => e.UserId)
    .String(e => e.Sign)
    .String(e => e.GameServerUrl)
    .Nullable(e => e.NotifierServerUrl, Codec.String)
    .String(e => e.PaymentServerUrl)
    .String(e => e.DictionaryUrl)
    .String(e => e.DictionaryVersion));

internal sealed class RegisteredEventSerializer() : RecordSerializer<RegisteredEvent>(layout => layout
    .Record(e => e.Profile));

internal sealed class UserProfileObtainedEventSerializer() : RecordSerializer<UserProfileObtainedEvent>(layout => layout
    .Record(e => e.Profile));

/// <summary>
/// The local token precedes the server token; both are strings, so nothing in the data reveals a
/// swap.
/// </summary>
internal sealed class SocialAlreadyConnectedEventSerializer() : RecordSerializer<SocialAlreadyConnectedEvent>(layout => layout
    .Int(e => e.InternalId)
    .String(e => e.LocalSwitchToken)
    .String(e => e.ServerSwitchToken));

internal sealed class SocialConnectedEventSerializer : RecordSerializer<SocialConnectedEvent>;

internal sealed class SocialSwitchedEventSerializer() : RecordSerializer<SocialSwitchedEvent>(layout => layout
    .Int(e => e.UserId)
    .String(e => e.Sign));

/// <summary>
/// The token may be null, so a reader of this event has to handle a missing one.
/// </summary>
internal sealed class RewardForConnectingPellicorObtainedEventSerializer()
    : RecordSerializer<RewardForConnectingPellicorObtainedEvent>(layout => layout
        .Nullable(e => e.RewardToken, Codec.String));

/// <summary>
/// ServerTime travels with the start and end, so a reader can work out the remaining time without
/// its own clock: start 500 and server time 440 leave 60.
/// </summary>
internal sealed class MaintainanceEventSerializer() : RecordSerializer<MaintenanceEvent>(layout => layout
    .Int(e => e.StartTime)
    .Int(e => e.EndTime)
    .Int(e => e.ServerTime));

/// <summary>
/// All three strings are independently nullable, so a present SnapshotMd5 does not imply a
/// SessionId or Payload.
/// </summary>
internal sealed class CheckRassinhronEventSerializer() : RecordSerializer<CheckRassinhronEvent>(layout => layout
    .Nullable(e => e.SessionId, Codec.String)
    .Nullable(e => e.SnapshotMd5, Codec.String)
    .Nullable(e => e.Payload, Codec.String));
