/*
 * Starts a regatta task by index and requests the task slots, as isolated commands without game
 * time.
 */
namespace Garnock.Protocol.Commands.Isolated.Regatta;

public sealed class StartRegattaTaskCommand : IsolatedCommandBase
{
    public int TaskIndex { get; set; }

    public override int GetId() => 94;
}

public sealed class GetRegattaTaskSlotsCommand : IsolatedCommandBase
{
    public override int GetId() => 95;
}
