namespace Hollowmere.Client.Tutorial;

/// <summary>
/// A lesson: a script that leads the player through the real windows, and the tools to write one with.
/// The player may quit in the middle of it, so a script looks at the town before it asks for anything.
/// </summary>
internal abstract partial class TutorialBase : Component
{
    /// <summary>Raised once, and never from within <see cref="Launch"/>. The next lesson starts inside it.</summary>
    public Signal Finished { get; } = new();

    /// <summary>The lowest level at which it starts from the manager's list.</summary>
    public int PlayerLevel { get; set; } = 1;

    /// <summary>Its bit in the profile's mask.</summary>
    public int StepID { get; set; }

    /// <summary>The ids of the lessons that come before it.</summary>
    public int[]? RequirementFinished { get; set; }

    public int AnalyticsStartId { get; set; }
    public int AnalyticsEndId { get; set; }
    public string AnalyticsStartStepName { get; set; } = "";
    public string AnalyticsEndStepName { get; set; } = "";
    public bool LockCamera { get; set; } = true;

    /// <summary>What the script last asked of <see cref="SwitchEventSystem"/>.</summary>
    public bool TakesUiInput { get; private set; } = true;

    protected static GameRoot Root => GameRoot.Instance;
    protected static UserProfile Profile => Root.UserProfile;
    protected static City City => Profile.City;
    protected static GameUtils Utils => Root.API.Utils;
    protected static WindowsManager Windows => WindowsManager.Instance;
    protected static PopupManager Popups => PopupManager.Instance;
    protected static MapClickManager MapClicks => MapClickManager.Instance;
    protected static CameraController CityView => MainSceneManager.Instance.CameraController;

    private static HashSet<Graphic?> Clickable => LimitedGraphicRaycaster.Objects;

    public static List<Graphic> HitTargetsOf(Node node, bool includeInactive = false) =>
        node.GetAllInChildren<Graphic>(includeInactive).FindAll(static graphic => graphic.IsHitTarget);

    /// <summary>Starts the script.</summary>
    public abstract void Launch();

    public virtual bool CanBeStart() => true;

    /// <summary>While it is off, no control hears of the pointer and every click reaches the town.</summary>
    public void SwitchEventSystem(bool enabled) => UIRoot.IsEventSystemEnabled = TakesUiInput = enabled;

    public static void LockScreen() => SetLimitClickableObjects([null], rewrite: true);

    public static void UnlockScreen() => RemoveLimitClickable();

    public static void RemoveLimitClickable() => Clickable.Clear();

    /// <summary>If there is no graphic to click, it lifts every limit with children, and locks the screen without them.</summary>
    public static void SetLimitClickable(Node limitedObject, bool withChild = true)
    {
        List<Graphic?> graphics = withChild ? [.. HitTargetsOf(limitedObject)] : [limitedObject.Get<Graphic>()];
        if (graphics is [] or [null])
            Log.Warning($"{limitedObject.Name} isn't graphic object!");
        SetLimitClickableObjects(graphics, rewrite: true);
    }

    public static void SetLimitClickableObjects(IEnumerable<Node> limitedObjects, bool includeChildrens) => SetLimitClickableObjects(
        limitedObjects.SelectMany(node => includeChildrens ? HitTargetsOf(node) : node.GetAll<Graphic>()),
        rewrite: true);

    public static void SetLimitClickableObjects(IEnumerable<Graphic?> limitedGraphics, bool rewrite)
    {
        if (rewrite)
            Clickable.Clear();
        Clickable.UnionWith(limitedGraphics);
    }

    protected static void Track(TutorialStepId step) => Root.AnalyticsManager.TrackTutorial(step);

    protected static T WindowOf<T>(string id) where T : Window =>
        Windows.GetWindowById<T>(id) ?? throw new InvalidOperationException($"The tutorial needs the window {id}.");

    protected static BuildingBase BuildingNamed(string name) =>
        City.FindBuilding(name) ?? throw new InvalidOperationException($"The tutorial needs the building {name}.");

    protected static bool AreMet(IEnumerable<ProfileRequirementBase> requirements) =>
        Utils.GetFailedProfileRequirements(requirements).Count == 0;

    /// <summary>A view whose middle is a place on the map, in cells, moved by <paramref name="shift"/> world units.</summary>
    protected static CameraWaypoint ViewOf(float x, float y, float size, Vector2 shift = default) =>
        CameraWaypoint.At("View", IsoBox.CellToWorld(new Vector2(x, y)) + shift, size);

    /// <summary>Says whether the player has pressed a tool of the bar and not yet put it back.</summary>
    protected static bool HasPressedTool(Toolbar toolbar) => toolbar.PreActiveTool.IsAlive();

    /// <summary>Says whether the tool has been carried away from where it lies now; one that is gone has been.</summary>
    protected static Func<bool> IsCarriedAway(Tool tool)
    {
        const float Slack = 3;
        var start = tool.Node.Position.XY();
        return () => !tool.IsAlive() || Vector2.Distance(start, tool.Node.Position.XY()) > Slack;
    }

    protected static void CancelTool(Toolbar toolbar) => toolbar.ActiveTool.OrNull()?.Cancel();

    protected static IEnumerator DoWaitFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }

    /// <summary>Waits until the condition holds, and not for a single frame if it does already.</summary>
    protected static IEnumerator DoWaitUntil(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    protected static IEnumerator DoWaitState(Window window, WindowState state) => DoWaitUntil(() => window.WindowState == state);

    /// <summary>The level-up may open later in the very frame in which a lesson starts.</summary>
    protected static IEnumerator DoWaitLevelUp()
    {
        yield return null;
        yield return DoWaitState(Popups.GetPopup(LevelupWindow.Id)!, WindowState.Closed);
    }

    protected static void HideAllPopups()
    {
        while (Popups.IsShownAny())
            Popups.HideAll();
    }

    protected static IEnumerator DoCloseAllWindows()
    {
        while (Windows.IsShownAny())
        {
            Windows.CloseAllWindows();
            yield return null;
        }
    }

    /// <summary>Waits for a plain click on a building, or on anything at all. Whether it also selects is up to the selection lock.</summary>
    protected static IEnumerator DoWaitMapClick(BuildingBase? building)
    {
        var isClicked = false;
        EventMessenger.Instance.MapClicked.Add(OnMapClicked);
        yield return DoWaitUntil(() => isClicked);
        EventMessenger.Instance.MapClicked.Remove(OnMapClicked);

        void OnMapClicked(SceneObject sender, MapClickEventArgs click) => isClicked |= building is null
            || (click.Type == ClickType.SingleTap
                && (City.Map[click.Point]?.Building == building || MapClicks.GetBuilding(click.Position) == building));
    }

    /// <summary>Gives the player all input back and ends the lesson. The next one may have started by the time it returns.</summary>
    /// <param name="unlockSelection">False leaves the town's selection as the lesson locked it, for the next lesson to go on with.</param>
    /// <param name="uiInput">False leaves the controls deaf, for the next lesson to give them back.</param>
    protected void Finish(bool unlockSelection = true, bool uiInput = true, bool unlockScreen = true)
    {
        Arrow.Instance.Hide();
        Overlapper.Instance.Hide();
        if (uiInput)
            SwitchEventSystem(true);
        if (unlockScreen)
            UnlockScreen();
        if (unlockSelection)
            MapClicks.UnlockSelection();
        Finished.Raise();
    }
}
