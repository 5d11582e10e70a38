namespace Hollowmere.Client.World.Builders.Tiles;

/// <summary>A window that fills the toolbar with tiles and lays the chosen one on each cell that is clicked.</summary>
internal abstract partial class TileBuilderWindow : Window
{
    private const string MainMenuPanel = "MainMenuPanel";

    private static readonly Point[] BlockPoints = [new(33, 79), new(33, 80), new(34, 79), new(34, 80), new(27, 84)];

    [Wired] private Label _title;
    private Node? _builderNode;

    protected static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    protected static Dictionary Configuration => GameRoot.Instance.DiveDictionary;

    public void HideBuildings() => WorldEditor.ToggleBuildings();

    /// <summary>Shows the tools and starts a builder, which has no tile until one of them is picked.</summary>
    protected void StartPainting<TTile>(
        string name, TileBuilder<TTile> builder, List<Tool> tools, Func<TTile, Point, ActionResult> lay) where TTile : class
    {
        _title.Node.Require<ProLocalizationText>().UpdateText();
        WindowsManager.Instance.CloseByUID(MainMenuPanel);
        Toolbar.SetTools([.. tools]);
        Toolbar.Show();

        // A click on a building would open its window in place of this one.
        MapClickManager.Instance.LockSelection();

        _builderNode?.Destroy();
        _builderNode = Node.Spawn(name).With(builder);
        builder.Finished.Add((_, args) => OnBuild(args.Point, () => lay(builder.Target!, args.Point)));
        builder.Failed.Add((_, args) => WorldErrorManager.ShowKey(this, builder.Error?.Error, args.Point));
    }

    /// <summary>Names the chosen tile, and what a cell of it costs.</summary>
    protected void ShowTile(string name, IEnumerable<RequirementBase> requirements)
    {
        var price = TextUtils.RequirementsToString(requirements.Where(static cost => cost is CoinsRequirement or CashRequirement));
        _title.Text = $"{Localization.GetLocalizedString(name, LangSection.Buildings)}  {price}".Trim();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        if (_builderNode is null)
            return;

        _builderNode.Destroy();
        _builderNode = null;
        MapClickManager.Instance.UnlockSelection();
        WorldEditor.EndEditing();
        WindowsManager.Instance.ShowByUID(MainMenuPanel);
    }

    private void OnBuild(Point cell, Func<ActionResult> lay)
    {
        if (BlockPoints.Contains(cell))
            WorldErrorManager.ShowKey(this, "Space occupied", cell);
        else
            ActionErrorsHandler.Instance.ProcessError(lay());
    }
}

/// <summary>Paints grass, sand, water and the other kinds of ground.</summary>
internal sealed class LandscapeBuilderWindow : TileBuilderWindow
{
    protected override void ShowBefore(WindowEventArgs args)
    {
        Toolbar.Clear(destroyActive: true);
        var builder = new GroundBuilder();
        var tools = new List<Tool>();
        foreach (var tile in Configuration.GroundTiles.Values)
        {
            if (!tile.CanEdit || ToolsManager.Get(tile.GetId()) is not { } tool)
                continue;

            tool.ToolName = tile.Name;
            tool.Released.Add((_, _) => builder.Target = tile);
            tool.Released.Add((_, _) => ShowTile(tile.Name, []));
            tools.Add(tool);
        }

        StartPainting("Ground Builder", builder, tools, LandscapeManager.Instance.SetGround);
    }
}

/// <summary>Lays roads or pavements, and takes them up again with the empty tile.</summary>
internal sealed class RoadBuilderWindow : TileBuilderWindow
{
    private const int RunwayId = 9;
    private const string EmptyTile = "empty";
    private const int VisibleTools = 5;

    /// <summary>The kind of tile on offer.</summary>
    public CellType CellType { get; set; }

    protected override void ShowAfter()
    {
        var builder = new RoadBuilder();
        var tools = new List<Tool>();
        foreach (var tile in Configuration.RoadTiles.Values.Where(IsOffered).OrderBy(static tile => tile.Name == EmptyTile))
        {
            if (ToolsManager.Get(tile.GetId()) is not RoadTool tool)
                continue;

            (tool.ToolName, tool.Road) = (tile.Name, tile);
            tool.Released.Add((_, _) => builder.Target = tile);
            tool.Released.Add((_, _) => ShowTile(tile.Name, tile.Requirements));
            tool.Canceled.Add((_, _) => builder.Target = null);
            tools.Add(tool);
        }

        Toolbar.MaxElements = VisibleTools;
        StartPainting("Road Builder", builder, tools, LandscapeManager.Instance.SetRoad);
    }

    private bool IsOffered(RoadTile tile) => (tile.Type == CellType || tile.Type == CellType.Empty) && tile.Id != RunwayId;
}
