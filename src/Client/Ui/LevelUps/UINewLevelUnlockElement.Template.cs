namespace Hollowmere.Client.Ui.LevelUps;

partial class UINewLevelUnlockElement
{
    private const float TileSize = 160;
    private const float StageHeight = 110;
    private const int MostInARow = 5;
    private const float Gap = 12;
    private const float WellMargin = 44;
    private const float MostGrowth = 1.6f;

    /// <summary>
    /// Spreads the shown tiles evenly over as few rows as five to a row would take, so that no tile is left alone on a row
    /// under a full one: six stand three and three, seven four and three. A single row, which would leave the well's upper
    /// and lower halves empty, grows to fill it as far as the well's width allows.
    /// </summary>
    public static void BalanceRows(Node container)
    {
        var tiles = container.Children.Count(child => child.Active);
        var rows = Math.Max(1, (tiles + MostInARow - 1) / MostInARow);
        container.Get<GridLayout>()!.Columns = Math.Max(1, (tiles + rows - 1) / rows);

        var rowWidth = tiles * (TileSize + Gap) - Gap;
        var growth = rows == 1 && tiles > 0 ? Math.Min(MostGrowth, (MostInARow * (TileSize + Gap) - Gap) / rowWidth) : 1;
        container.LocalScale = new Vector2(growth);
    }

    /// <summary>A well of tiles, at most five to a row, which scrolls when there are more than fit.</summary>
    /// <param name="captioned">Whether the tiles show their caption; without it the sky fills the whole tile.</param>
    public static ScrollView CreateList(float height, out Node container, out UINewLevelUnlockElement prototype, bool captioned = true)
    {
        prototype = new UINewLevelUnlockElement();
        // The picture stands on sky above the caption, so that a pale one (a paving tile) reads and the caption covers none of it.
        var skyHeight = captioned ? StageHeight : TileSize - 16;
        Kit.Card(TileSize, TileSize,
            Kit.Stage(TileSize - 20, skyHeight, prototype.Icon = Kit.Icon(size: skyHeight - 6)).At(Align.Top, y: -8),
            prototype.Label = Kit.Outlined(new LocalizationKey(LangSection.UI_Elements, "new"), 24, 120, on: Hue.Red)
                .At(Align.Bottom, y: 2))
            .Also(prototype).Inactive();

        var grid = Kit.Grid(MostInARow, new Vector2(TileSize), Gap, prototype);
        container = grid.Node;
        var list = Kit.Scroll(MostInARow * (TileSize + Gap) + WellMargin, height, grid);

        // A single row rests in the middle, and so does a short last row under full ones.
        grid.UiNode.Pivot = new Vector2(0.5f);
        grid.CentresLastLine = true;
        return list;
    }
}
