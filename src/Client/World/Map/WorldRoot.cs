namespace Hollowmere.Client.World.Map;

/// <summary>The root of the city's world. A visit redraws its three parts in place; the global map switches it off.</summary>
internal sealed partial class WorldRoot : SceneSingleton<WorldRoot>
{
    [Wired] private Node _environmentPrefab;

    [Wired]
    public LandscapeController Landscape { get; private set; }

    [Wired]
    public BuildingsManager Buildings { get; private set; }

    [Wired]
    public ExpansionsController Expansions { get; private set; }

    public void Initialization() => _environmentPrefab.Clone(Node);

    protected override void Init() => WorldLayers.Define();
}
