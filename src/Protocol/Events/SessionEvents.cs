/*
 * Answers to login, registration, profile and social account requests, together with maintenance
 * and state-check notices. The classes hold data and no logic; a receiver tells them apart by type
 * or id. Id2Message calls GetId on a blank instance of each class, so an id must be a constant
 * that does not depend on properties, and a duplicate id makes building that dictionary throw.
 */
namespace Garnock.Protocol.Events;

public sealed class SuccessEvent : EventBase
{
    public string Message { get; set; }

    public override int GetId() => 1001;
}

public sealed class LoggedEvent : EventBase
{
    public int UserId { get; set; }
    public string Sign { get; set; }
    public string GameServerUrl { get; set; }
    public string NotifierServerUrl { get; set; }
    public string PaymentServerUrl { get; set; }
    public string DictionaryUrl { get; set; }
    public string DictionaryVersion { get; set; }

    public override int GetId() => 1003;
}

public sealed class RegisteredEvent : EventBase
{
    public UserProfile Profile { get; set; }

    public override int GetId() => 1004;
}

/// <summary>
/// Has the same content as RegisteredEvent, so only the type or id shows whether the profile
/// belongs to a new registration.
/// </summary>
public sealed class UserProfileObtainedEvent : EventBase
{
    public UserProfile Profile { get; set; }

    public override int GetId() => 1015;
}

/// <summary>
/// Both tokens come in one event, so the choice between the two towns is still open when it
/// arrives.
/// </summary>
public sealed class SocialAlreadyConnectedEvent : EventBase
{
    /// <summary>The user that the social account already belongs to.</summary>
    public int InternalId { get; set; }

    /// <summary>Keeps this device's town.</summary>
    public string LocalSwitchToken { get; set; }

    /// <summary>Takes the town that the server holds for the account.</summary>
    public string ServerSwitchToken { get; set; }

    public override int GetId() => 1008;
}

/// <summary>
/// Has no fields: its id is the whole message.
/// </summary>
public sealed class SocialConnectedEvent : EventBase
{
    public override int GetId() => 1012;
}

/// <summary>
/// Names a user and a sign as LoggedEvent does, but without server addresses or a dictionary
/// version.
/// </summary>
public sealed class SocialSwitchedEvent : EventBase
{
    public int UserId { get; set; }
    public string Sign { get; set; }

    public override int GetId() => 1023;
}

public sealed class RewardForConnectingPellicorObtainedEvent : EventBase
{
    /// <summary>Empty when there is no reward.</summary>
    public string RewardToken { get; set; }

    public override int GetId() => 1030;
}

public sealed class MaintenanceEvent : EventBase
{
    public int StartTime { get; set; }
    public int EndTime { get; set; }
    public int ServerTime { get; set; }

    public override int GetId() => 1027;
}

/// <summary>Reports a difference between the client's state and the server's.</summary>
public sealed class CheckRassinhronEvent : EventBase
{
    public string SessionId { get; set; }
    public string SnapshotMd5 { get; set; }
    public string Payload { get; set; }

    public override int GetId() => 1029;
}
