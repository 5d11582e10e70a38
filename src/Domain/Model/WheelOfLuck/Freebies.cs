namespace Garnock.Domain.Model.Data.Misc;

public enum FreebieType : byte
{
    PlayWheelOfLuck = 1,
}

/// <summary>A free play that the player has won and not yet used.</summary>
public abstract class FreebieBase
{
    public abstract FreebieType Type { get; }
}

public sealed class PlayWheelOfLuckFreebie : FreebieBase
{
    public override FreebieType Type => FreebieType.PlayWheelOfLuck;
}
