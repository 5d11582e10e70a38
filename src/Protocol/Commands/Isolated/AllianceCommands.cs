namespace Garnock.Protocol.Commands.Isolated;

public sealed class CreateAllianceCommand : IsolatedCommandBase
{
    public AllianceInfo AllianceInfo { get; set; }

    public override int GetId() => 75;
}

public sealed class ChangeAllianceCommand : IsolatedCommandBase
{
    public AllianceInfo AllianceInfo { get; set; }

    public override int GetId() => 78;
}

public sealed class JoinToOpenAllianceCommand : IsolatedCommandBase
{
    public int AllianceId { get; set; }

    public override int GetId() => 80;
}

public sealed class LeaveAllianceCommand : IsolatedCommandBase
{
    public override int GetId() => 81;
}

public sealed class SendRequestToAllianceCommand : IsolatedCommandBase
{
    public int AllianceId { get; set; }

    public override int GetId() => 82;
}

public sealed class AcceptAllianceRequestCommand : IsolatedCommandBase
{
    public int RequestedUserId { get; set; }

    public override int GetId() => 83;
}

public sealed class RejectAllianceRequestCommand : IsolatedCommandBase
{
    public int RequestedUserId { get; set; }

    public override int GetId() => 84;
}

public sealed class ExcludeFromAllianceCommand : IsolatedCommandBase
{
    public int ExcludedUserId { get; set; }

    public override int GetId() => 85;
}

public sealed class ChangeAllianceParticipantRankCommand : IsolatedCommandBase
{
    public int ParticipantId { get; set; }
    public AllianceParticipantRank Rank { get; set; }

    public override int GetId() => 87;
}

public sealed class RequestAllianceForProductCommand : IsolatedCommandBase
{
    public Product Product { get; set; }

    public override int GetId() => 90;
}

public sealed class GiveProductToAllianceParticipantCommand : IsolatedCommandBase
{
    public int ParticipantId { get; set; }

    public override int GetId() => 91;
}

/// <summary>Opens thank-you letters.</summary>
public sealed class OpenThanksfullLattersCommand : IsolatedCommandBase
{
    public List<int> LattersIds { get; set; }

    public override int GetId() => 92;

    public override string ToString() => Describe($"LattersIds: [{Join(",", LattersIds)}]");
}

public sealed class SendAllianceMessageCommand : IsolatedCommandBase
{
    public string Message { get; set; }

    public override int GetId() => 97;
}

public sealed class SendAllianceChatMessageCommand : IsolatedCommandBase
{
    public string Message { get; set; }

    public override int GetId() => 112;
}

public sealed class FindAlliancesCommand : IsolatedCommandBase
{
    public string Name { get; set; }
    public int MaxLevel { get; set; }

    public override int GetId() => 98;
}

public sealed class GetUserAllianceCommand : IsolatedCommandBase
{
    public override int GetId() => 132;
}

public sealed class GetAlliancesCommand : IsolatedCommandBase
{
    public List<int> AllianceIds { get; set; }

    public override int GetId() => 134;
}

public sealed class RequestHelpCommand : IsolatedCommandBase
{
    public HelpTargetBase Target { get; set; }

    public override int GetId() => 61;
}

public sealed class GiveHelpCommand : IsolatedCommandBase
{
    public int TargetUserId { get; set; }
    public HelpTargetBase Target { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 113;
}

public sealed class TakeHelpCommand : IsolatedCommandBase
{
    public HelpTargetBase Target { get; set; }

    public override int GetId() => 115;
}
