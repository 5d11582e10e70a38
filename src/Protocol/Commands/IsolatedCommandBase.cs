namespace Garnock.Protocol.Commands;

/// <summary>A command that may leave at any time: before the login, and while sending is locked.</summary>
public abstract class IsolatedCommandBase : CommandBase
{
    public override ProcessorType Type => ProcessorType.Isolated;
}
