namespace Garnock.Protocol.Commands.ShareProfile;

/// <summary>Reports an action that the client's rules have accepted, with its arguments, for the server to replay.</summary>
public abstract class ShareProfileCommandBase : CommandBase
{
    /// <summary>The profile's game time when the action was applied. The sender stamps it.</summary>
    public int Time { get; set; }

    public override ProcessorType Type => ProcessorType.ShareProfile;

    public override string ToString() => Describe($"Time: {Time}");
}
