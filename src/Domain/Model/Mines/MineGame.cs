namespace Garnock.Domain.Model.Data.Mines;

/// <summary>The shaft that the player digs downward.</summary>
public sealed class MineGame
{
    public MineGameProp Prop { get; set; } = null!;

    /// <summary>The deepest row that light has reached. It only grows.</summary>
    public int Deep { get; set; }

    public MineGrid Grid { get; set; } = null!;
}
