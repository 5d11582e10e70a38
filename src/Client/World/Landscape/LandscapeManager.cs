using CityMap = Garnock.Domain.Model.Data.Map;

namespace Hollowmere.Client.World.Landscape;

/// <summary>Starts the landscape, and changes the ground or the road of a cell.</summary>
internal sealed class LandscapeManager : SceneSingleton<LandscapeManager>
{
    private GameLandscapeTilesFactory? _tilesFactory;

    /// <summary>Null until the landscape has been started.</summary>
    public LandscapeController? Controller { get; private set; }

    public CityMap Map => MainSceneManager.Instance.UserProfile.City.Map;

    private static IEnumerable<GroundImageTilesCollection> Collections => GameRoot.Instance.DiveDictionary.GroundImageTilesCollections;

    public void Initialize(LandscapeController? controller) => Prepare(controller).SetGrid(Map.Grid, Collections);

    public AsyncOperation InitializeAsync(LandscapeController? controller)
    {
        var landscape = Prepare(controller);
        if (MainSceneManager.Instance.CameraController.Node.Get<CameraLandscape>() is not { } lazy)
            return landscape.SetGridAsync(Map.Grid, Collections);

        landscape.ApplyGrid(Map.Grid, Collections);
        return lazy.SetMap(Map);
    }

    public ActionResult SetGround(GroundTile tile, Point point) =>
        Commit(GameRoot.Instance.API.Actions.SetGroundTile(tile, point), new SetGroundTileCommand { Point = point, Tile = tile }, point);

    public ActionResult SetRoad(RoadTile tile, Point point) =>
        Commit(GameRoot.Instance.API.Actions.SetRoadTile(tile, point), new SetRoadTileCommand { Point = point, Tile = tile }, point);

    private ActionResult Commit(ActionResult result, CommandBase command, Point point)
    {
        if (MainSceneManager.SendIfOk(result, command).IsOk)
            Controller?.UpdateGrid(Map.Grid, point.X, point.Y);
        return result;
    }

    private LandscapeController Prepare(LandscapeController? controller)
    {
        if (Controller is not null)
            throw new InvalidOperationException("Already initialized");

        if (controller is null)
        {
            controller = LandscapeController.Create();
            Node.AddChild(controller.Node);
        }

        controller.TilesFactory = _tilesFactory ??= new GameLandscapeTilesFactory(0, WorldRoot.Instance.Node);
        controller.BridgeTile = ProjectPrefabs.Instance.BridgeTile;
        return Controller = controller;
    }
}
