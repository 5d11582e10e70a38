namespace Garnock.Domain.Model.Data.Mines;

public sealed class MineTile
{
    public MineTileProp Prop { get; set; } = null!;
    public MineTileBackgroundProp? BackgroundProp { get; set; }
    public int Strength { get; set; }

    /// <summary>A lit tile can be seen and reached.</summary>
    public bool IsInLight { get; set; }

    public MineTreasureBase? Treasure { get; set; }

    public override string ToString() => Prop.Name;
}
