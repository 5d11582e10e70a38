/*
 * Asks for leaderboards, either one by its id or several for chosen users, through commands that
 * need no login.
 */
namespace Garnock.Protocol.Commands.Isolated;

public sealed class GetGlobalLeadboardCommand : IsolatedCommandBase
{
    public LeadboardId Id { get; set; }

    public override int GetId() => 127;

    public override string ToString() => Describe($"Id: {Id}");
}

public sealed class GetUsersLeadboardCommand : IsolatedCommandBase
{
    public List<LeadboardId> LeadboardIds { get; set; }
    public List<int> UserIds { get; set; }

    public override int GetId() => 128;

    /// <summary>
    /// The brackets mark where each list ends: users 7 and 9 print as UserIds: [7,9].
    /// </summary>
    public override string ToString() => Describe($"LeadboardIds: [{Join(",", LeadboardIds)}], UserIds: [{Join(",", UserIds)}]");
}
