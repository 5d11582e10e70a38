namespace Garnock.Protocol.Commands.Isolated.Events;

public sealed class GetUserActiveEventsCommand : IsolatedCommandBase
{
    public override int GetId() => 135;
}
