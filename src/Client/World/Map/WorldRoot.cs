namespace Hollowmere.Client.World.Map;

/// <summary>The root of the city's world. A visit redraws its three parts in place; the global map switches it off.</summary>
internal sealed class WorldRoot : SceneSingleton<WorldRoot>
{
    [Wired]
    public LandscapeController Landscape { get; private set; }

    [Wired]
    public BuildingsManager Buildings { get; private set; }

    [Wired]
    public ExpansionsController Expansions { get; private set; }

    /// <param name="parts">The building views and whatever else is hidden together with the city.</param>
    public static Node Around(params Node[] parts)
    {
        var landscape = LandscapeController.Create();
        var expansions = new Node("Expansions").Add<ExpansionsController>();
        var node = new Node(nameof(WorldRoot), [landscape.Node, expansions.Node, .. parts]);
        return node.With(new WorldRoot
        {
            Landscape = landscape,
            Buildings = node.GetInChildren<BuildingsManager>(includeInactive: true)!,
            Expansions = expansions,
        });
    }

    public void Initialization() => Templates.Get(Surroundings.TemplateName).Clone(Node);

    protected override void Init() => WorldLayers.Define();
}
