namespace Garnock.Domain.Model.Data.Buffs;

/// <summary>A laboratory's running research: it multiplies one quantity of the rules until its end time.</summary>
public sealed class Buff
{
    public BuffType Type { get; set; }

    public double Value { get; set; }

    public int EndTime { get; set; }
}
