using Hollowmere.Client.Features.DailyQuests;
using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Social.Chat;
using GlobalMapView = Hollowmere.Client.World.GlobalMaps.GlobalMap;

namespace Hollowmere.Client.App;

partial class MainSceneManager
{
    /// <summary>One line for each part of the scene. They are created in this order.</summary>
    [Template(SceneNames.Main)]
    private static Node MainScene() => AddManagerTo(new Node(
        SceneNames.Main,

        // What the others draw on as they are created.
        Part<ObjectPoolManager>(),
        Part<PrefabRenderer>(),

        // The world.
        Part<GesturesManager>(),
        CityCamera.Create(),
        Part<StartCameraPosition>(),
        Part<FieldControllerUpdater>(),
        WorldRoot.Around(
            Part<BuildingsManager>(),
            Part<AICitizensManager>(),
            Part<TrainsManager>(),
            Part<QuestTownVisualController>(),
            Part<CloudsManager>(),
            Part<BirdController>()),
        Part<LandscapeManager>(),
        Part<ExpansionsManager>(),

        // The buildings.
        Part<BuildingsLevelController>(),
        Part<FenceCityManager>(),
        Part<BuildingSelectManager>(),
        Part<SelectManager>(),
        Part<WorldEditor>(),
        Part<World3DSpaceController>(),
        Part<ContractReadyIndicatorManager>(active: false),

        // The global map.
        Part<GlobalMapView>(active: false),

        // The interface.
        Part<UIRoot>(),
        Part<ScreenConsole>(),
        Part<ServerApiConsole>(),

        // Start-up destroys the loading screen's.
        Part<CommandConsole>(),

        // The other managers.
        Part<ActionErrorsHandler>(),
        Part<CharactersManager>(),
        Part<TaskButtonInfoManager>(),
        Part<ChatButtonManager>(),
        Part<DailyEventManager>(),
        Part<SideQuestsManager>(),
        Part<TutorialManager>()));

    /// <summary>The template that bears the component's name, or else a bare node with the component on it.</summary>
    private static Node Part<T>(bool active = true) where T : Component, new()
    {
        var name = typeof(T).Name;
        var node = Templates.Contains(name) ? Templates.Build(name) : new Node(name).With(new T());
        node.Active &= active;
        return node;
    }

    /// <summary>The manager comes last, so that the others are running when it begins to build the town.</summary>
    private static Node AddManagerTo(Node scene)
    {
        scene.AddChild(new Node(nameof(MainSceneManager))).Add(new MainSceneManager
        {
            _mainCamera = Find<CameraController>(),
            _globalMap = Find<GlobalMapView>(),
            _landscapeManager = Find<LandscapeManager>(),
            _buildingsManager = Find<BuildingsManager>(),
            _expansionsManager = Find<ExpansionsManager>(),
            _startCameraPosition = Find<StartCameraPosition>(),
            _contactReadyIndicatorManager = Find<ContractReadyIndicatorManager>(),
        });
        return scene;

        T Find<T>() where T : class => scene.GetInChildren<T>(includeInactive: true)!;
    }
}
