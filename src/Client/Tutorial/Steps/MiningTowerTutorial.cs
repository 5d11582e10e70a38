using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.Tutorial.Movies;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>What both lessons of the drilling station share: its speaker, and the tower on the global map.</summary>
internal abstract class MiningTowerTutorialBase : TutorialBase
{
    protected const string MiningTowerName = "MiningTower";

    /// <summary>The tile that the lesson watches, counted among the tiles' container's children.</summary>
    private const int WatchedChild = 4;
    private const float TowerViewSize = 8;
    private const float ArrowHeight = 3.5f;

    protected MiningTowerTutorialBase() => CurrentCharacterName = "Aquanavt Character";

    protected static BuildingBase? Tower => City.Buildings.FirstOrDefault(building => building.Prop.Name == MiningTowerName);

    protected static BuildingController? TowerOnMap(BuildingBase tower) =>
        MainSceneManager.Instance.GlobalMap.BuildingsManager.GetBuilding(tower);

    /// <summary>Looks where the map puts the tower: a view that the map has just made moves there a moment later.</summary>
    protected static void ShowTower(BuildingBase tower, BuildingController view)
    {
        var place = MainSceneManager.Instance.GlobalMap.BuildingsManager.GetBuildingPosition(tower)?.Point ?? view.Node.Position;
        CameraWaypoint.At(MiningTowerName, place.XY(), TowerViewSize).SetCameraPosition();
    }

    protected static void PointAtTower(BuildingController view)
    {
        // The map shows the tower smaller than the town does.
        Arrow.Instance.TransformAttach(view.Node, new Vector3(0, ArrowHeight * view.Node.LocalScale.Y, 0), 0);
        Arrow.Instance.SetLastSubling();
    }

    /// <summary>The fifth tile that the board holds: a new shaft's top row is lit and can be broken all along.</summary>
    protected static DrillingStationTile? WatchedTile(DrillingStation window) =>
        window.TilesContainer.Children.ElementAtOrDefault(WatchedChild)?.Get<DrillingStationTile>();

    public override void Launch() => StartCoroutine(Do());

    protected abstract IEnumerator Do();

    protected void End()
    {
        Arrow.Instance.Hide();
        SwitchEventSystem(true);
        UnlockScreen();
        MapClicks.UnlockSelection();
        Finish();
    }
}

/// <summary>Shows the tower on the global map, before it has been restarted.</summary>
internal sealed class MiningTowerTutorialStart : MiningTowerTutorialBase
{
    protected override IEnumerator Do()
    {
        yield return DoWaitLevelUp();
        yield return DoCloseAllWindows();
        yield return null;
        yield return DoSayEach("mine_start_1", "mine_start_2");
        yield return DoLeadTo(MainPanel.GlobalMapButton, new(-90, 0), 90, () => GlobalMapPanel.Instance.IsOpen);
        if (Tower is not { } tower || TowerOnMap(tower) is not { } view)
        {
            End();
            yield break;
        }

        ShowTower(tower, view);
        yield return DoSay("mine_start_3");
        PointAtTower(view);
        UnlockScreen();
        MapClicks.LockSelection([tower]);
        yield return DoWaitUntil(() => Popups.GetPopup("CharacterPopup") is { WindowState: WindowState.Opened });
        End();
    }
}

/// <summary>Once the tower stands again: the way to it, its window, and a first blow of the pick.</summary>
internal sealed class MiningTowerTutorial : MiningTowerTutorialBase
{
    private const float MovieSeconds = 7;
    private const float MapSeconds = 1;
    private const string Avatar = "Avatars/7";

    /// <summary>The tile that the movie shows the pick going to.</summary>
    public DrillingStationTile? Watched { get; private set; }

    private static DrillingStation Station => WindowOf<DrillingStation>(DrillingStation.Id);

    private static ChatWindow Chat => WindowOf<ChatWindow>(ChatWindow.Id);

    /// <summary>The aquanaut writes in the chat, and the message's button leads to the map.</summary>
    private IEnumerator DoCallFromChat()
    {
        yield return DoWaitUntil(() => !Windows.IsShownAny() && !Popups.IsShownAny());
        MainPanel.ChatButtonIndicator.SetActive(true);
        SetLimitClickable(MainPanel.ChatButton.Node);
        while (Chat.WindowState == WindowState.Closed)
        {
            PointAt(MainPanel.ChatButton.UiNode, new(0, 75));
            yield return null;
        }

        Arrow.Instance.Hide();
        yield return DoWaitState(Chat, WindowState.Opened);
        var message = Chat.NotificationPool.Pop();
        message.Node.SetAsFirstSibling();
        message.Set(Sprites.Get(Avatar), Text("mine_chat_name"), Text("mine_chat_text"), null, null, Chat.Hide);
        SetLimitClickable(message.ShowButton.Node);
        while (Chat.WindowState == WindowState.Opened)
        {
            PointAt(message.ShowButton.UiNode, new(75, 0), -90);
            yield return null;
        }

        Arrow.Instance.Hide();
        MainPanel.ChatButtonIndicator.SetActive(false);
    }

    protected override IEnumerator Do()
    {
        if (WindowOf<Window>(PlayerCity.Id).WindowState == WindowState.Opened)
            yield return DoCallFromChat();
        GlobalMapState.Open();
        yield return Wait.Seconds(MapSeconds);

        if (Tower is not { } tower || TowerOnMap(tower) is not { } view)
        {
            End();
            yield break;
        }

        ShowTower(tower, view);
        UnlockScreen();
        MapClicks.LockSelection([tower]);
        while (Station.WindowState != WindowState.Opened)
        {
            PointAtTower(view);
            yield return null;
        }

        Arrow.Instance.Hide();
        yield return DoSayEach("mine_window_1", "mine_window_2");
        yield return null;

        if (WatchedTile(Station) is not { } tile)
        {
            End();
            yield break;
        }

        Watched = tile;
        SetLimitClickable(Station.Toolbar.Tools[0].Node);
        var movie = Templates.Get(DrillMovieTutorial.Id);
        yield return DoShowMoviePopup("", movie, MovieSeconds, leftCharacter: true, characterEnable: false, () => tile.Busy,
            besideWindow: true);
        HidePopup(LeftMovie);
        yield return DoSay("mine_window_3");
        End();
    }
}
