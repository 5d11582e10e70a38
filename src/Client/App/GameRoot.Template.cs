/*
 * Builds the loading scene as one tree: the service root with its server clients on one node, the
 * loading canvas on another, and the splash video beside them. The root's wired fields are filled
 * in while the tree is put together.
 */
namespace Hollowmere.Client.App;

partial class GameRoot
{
    private const string LoadingCanvasName = "CanvasUI";

    /// <summary>The root's node and the canvas, with all below them, stay until the next restart.</summary>
    [Template(SceneNames.LoadingScreen)]
    private static Node LoadingScene()
    {
        var root = new GameRoot();
        var services = new Node(nameof(GameRoot)).With(
            root,
            root._serverApi = new ServerApi(),
            root._socketServerApi = new SocketServerApi(),
            new DebugModeSwitch());

        // Built ahead of the canvas because the same instance is both a child there and the
        // argument of LostConnectionController.
        var loadScreen = Templates.Build(LoadingScreen.TemplateName);
        var canvas = new Canvas { SortingOrder = LoadingScreen.SortingOrder }.Named(LoadingCanvasName).Holding(
            loadScreen,
            LostConnectionController.Create(loadScreen),
            root._maintenancePopup = Templates.Build(MaintenancePopup.Id).Require<MaintenancePopup>().Inactive(),
            new ObsoleteClientVersionPopupManager().Stretched(),
            Templates.Build(nameof(CommandConsole)));

        return new Node(SceneNames.LoadingScreen, services, canvas.Node, Templates.Build(nameof(SplashVideo)));
    }
}
