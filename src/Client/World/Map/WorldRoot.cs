namespace Hollowmere.Client.World.Map;

// TODO: only what start-up calls is here.
internal sealed class WorldRoot : SceneSingleton<WorldRoot>
{
    public LandscapeController Landscape => Node.GetOrAdd<LandscapeController>();

    public BuildingsManager Buildings => Scenes.Find<BuildingsManager>()!;

    public ExpansionsController Expansions => Node.GetOrAdd<ExpansionsController>();

    public void Initialization()
    {
        // TODO: not built yet.
    }
}
