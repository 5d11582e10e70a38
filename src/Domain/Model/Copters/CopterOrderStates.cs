namespace Garnock.Domain.Model.Data.Copters;

public enum CopterOrderStateType
{
    Idle = 0,
    Refuse = 1,
}

public abstract class CopterOrderStateBase
{
    public static readonly CopterOrderStateBase Default = new IdleCopterOrderState();

    public abstract CopterOrderStateType Type { get; }
}

public sealed class IdleCopterOrderState : CopterOrderStateBase
{
    public override CopterOrderStateType Type => CopterOrderStateType.Idle;
}

/// <summary>Turned down by the player. The customer orders nothing new until the end time.</summary>
public sealed class RefuseCopterOrderState : CopterOrderStateBase
{
    public override CopterOrderStateType Type => CopterOrderStateType.Refuse;

    public int EndTime { get; set; }
}
