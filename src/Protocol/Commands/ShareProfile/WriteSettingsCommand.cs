namespace Garnock.Protocol.Commands.ShareProfile;

/// <summary>Stores the client settings that changed. It is not stamped and does not wait for the login.</summary>
public sealed class WriteSettingsCommand : IsolatedCommandBase
{
    public Dictionary<byte, string> Values { get; set; }

    public override int GetId() => 137;

    public override string ToString() => Describe($"Values: {Join(",", Values?.Select(pair => $"{pair.Key}={pair.Value}"))}");
}
