namespace Hollowmere.Client.Features.DrillingStations;

partial class DrillingStation
{
    public const float TileSize = 112;

    private const int Columns = 7;
    private const float ShaftWidth = TileSize * Columns;

    // The rock beside the shaft leaves room for a pick swung at the outer columns.
    private const float Margin = 64;
    private const float BoardWidth = ShaftWidth + (2 * Margin);
    /// <summary>Five whole rows, so that the shaft's foot is no row cut in two.</summary>
    private const float BoardHeight = TileSize * 5;

    /// <summary>Keeps the window, frame and all, above the toolbar, which stands at the foot of the screen.</summary>
    private const float BottomPadding = Toolbar.Height + 20;
    /// <summary>Room above the window for its ribbon, where the counters stand well to its sides.</summary>
    private const float TopPadding = 110;
    /// <summary>
    /// With the toolbar below, the window fills the screen's height, and on a narrow screen the counters stand over the middle:
    /// the ribbon is kept below them there.
    /// </summary>
    private const float NarrowTopPadding = 168;
    /// <summary>Screens as wide as 16:9 keep the counters clear of the ribbon at the smaller padding; 16:10 does not.</summary>
    private const float WideAspect = 1.7f;
    private const float SideWidth = 380;
    /// <summary>
    /// Small enough for the hint below it to take a line more in the column beside the board, as it does where the window is
    /// drawn smaller and its text grows back to the least size.
    /// </summary>
    private const float TowerSize = 180;
    private const int WallPieces = 3;
    private const float WallHeight = TileSize * 5;

    [Template(Id)]
    private static DrillingStation Template()
    {
        var window = Kit.Window<DrillingStation>(Text("drill_title"), 1400, 800, window =>
        [
            Kit.Row(28, window.BuildBoard(), window.BuildSide()),
        ]);
        window.Frame.Body.Parent!.Require<ColumnLayout>().Padding = new Insets(28, BottomPadding, 28, TopPadding);
        window.Frame.Body.Parent!.Add<RibbonRoom>();
        window.Gap = TileSize;
        window.TopLeftPosition = new Vector2(Margin + (TileSize / 2), -TileSize / 2);
        window._toolsContainer = new UiNode("Tools");
        window._toolPrototype = BoardPieces.Tool();
        window._toolbar = Toolbar.Create().At(Align.Bottom, Align.Top, y: Toolbar.Height + 14);
        window._toolbar.Node.Add(new ToolbarWindowDragBehaviour { Toolbar = window._toolbar });
        return window.Holding(window._toolbar, window._toolsContainer.Holding(window._toolPrototype).Inactive());
    }

    private UiNode BuildBoard()
    {
        _tilePrototype = BoardPieces.Tile();
        _tilesContainer = new UiNode("Tiles").Stretched();
        _treasureRoom = Kit.Picture("Mine/TreasureRoom", ShaftWidth, TileSize * 3).Inactive().UiNode;
        _treasureRoom.AnchorMin = _treasureRoom.AnchorMax = new Vector2(0.5f, 1);
        _dropDownResourcesFactory = new UiNode("Pooled").Inactive().Add<DrillingStationResourcesFactory>();
        _background = new UiNode("Walls").Stretched().Add(new DrillingStationBackground
        {
            YGap = TileSize,
            MaxTopPosition = WallHeight,
            MinBottomPosition = -WallHeight * (WallPieces - 1),
        });
        foreach (var piece in Enumerable.Range(0, WallPieces))
        {
            var wall = Kit.Picture("Mine/Wall", BoardWidth, WallHeight).At(Align.Top, Align.Top, 0, -WallHeight * piece);
            _background.ScrollObjects.Add(wall.UiNode);
            _background.Holding(wall);
        }

        _board = new UiNode("Board").Sized(BoardWidth, BoardHeight).Also(new HitArea(), new Mask()).Holding(
            _background, _treasureRoom, _tilesContainer.Holding(_tilePrototype.Inactive()), _dropDownResourcesFactory);
        return Kit.Slot(BoardWidth + 24, BoardHeight + 24, _board).UiNode;
    }

    private UiNode BuildSide()
    {
        _deepLabel = Kit.Outlined("0", 64, 240, on: Hue.Blue);
        return Kit.Column(24,
            Kit.Area(SideWidth, TowerSize,
                Kit.Icon("Buildings/MiningTower", TowerSize).At(0, 10)),
            Kit.Panel(SideWidth - 40, 180,
                Kit.Heading(Text("drill_depth"), 300).At(Align.Top, y: -34),
                Kit.Plate(240, 82, Kit.Navy).At(0, -26).Holding(_deepLabel.Stretched())),
            Kit.Paragraph(Text("drill_hint"), SideWidth, size: 23),
            Kit.Button(Text("drill_inventory"), ShowInventory, Hue.Blue, SideWidth - 60, icon: "Products/IronOre").Named("Inventory")).UiNode;
    }

    /// <summary>
    /// Gives the ribbon more room above the window on a screen narrow enough for the counters to stand over it. The window is
    /// then drawn smaller, and its texts grow back to the least size.
    /// </summary>
    private sealed class RibbonRoom : Component
    {
        private Vector2 _parentSize;

        private Vector2 ParentSize => (Node.Parent as UiNode)?.LocalRect.Size ?? default;

        protected override void OnEnable() => Apply();

        protected override void OnUpdate()
        {
            if (ParentSize != _parentSize)
                Apply();
        }

        private void Apply()
        {
            _parentSize = ParentSize;
            if (_parentSize.Y <= 0)
                return;

            var layout = Node.Require<ColumnLayout>();
            var top = _parentSize.X / _parentSize.Y >= WideAspect ? TopPadding : NarrowTopPadding;
            if (layout.Padding.Top != top)
                layout.Padding = layout.Padding with { Top = top };
        }
    }
}
