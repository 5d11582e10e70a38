/*
 * Comes to life in two separate steps. Init leaves it disabled until the main scene manager calls
 * StartListening, which subscribes to the events and shows the markers, while Initialize or
 * InitializeAsync supplies the controller and draws the plots, once only. From then on each state
 * change or removal updates the plot's node, sign and marker. A click is answered by the plot's
 * state: a tooltip while it is being cleared, the reward once it is done, or an offer to start.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>Keeps the own city's plots, their signs and their markers in step with the rules, and answers clicks on them.</summary>
internal sealed partial class ExpansionsManager : SceneSingleton<ExpansionsManager>
{
    private static readonly LocalizationKey QuestErrorKey = new(LangSection.WorldSpace, "Expansion_NeedsQuest");
    private static readonly LocalizationKey LevelErrorKey = new(LangSection.WorldSpace, "Expansion_NeedsLevel");

    /// <summary>
    /// Kept so that OnDestroy leaves the same messenger it joined. It stays null if StartListening
    /// never ran.
    /// </summary>
    private GameMessenger? _messenger;

    /// <summary>Null until the plots have been asked for.</summary>
    public ExpansionsController Controller { get; private set; } = null!;

    public City City => Root.UserProfile.City;

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    public static bool IsExpansionIdleState(ExpansionObjectStateBase state) =>
        state.Type is not (ExpansionObjectStateType.Cleaning or ExpansionObjectStateType.CanRemove);

    /// <summary>
    /// Null means that a controller was already taken. Otherwise the operation makes one step per
    /// plot.
    /// </summary>
    public AsyncOperation? InitializeAsync(ExpansionsController? controller) =>
        TakeController(controller) ? Root.AsyncManager.StartOperation(DoInitialize(), City.Expansions.Count) : null;

    public void Initialize(ExpansionsController? controller)
    {
        if (!TakeController(controller))
            return;

        foreach (var expansion in City.Expansions)
            UpdateExpansionObject(expansion);
    }

    /// <summary>The point, and the plot's position among all of them counted from 1.</summary>
    public string GetExpansionItemId(Point point)
    {
        var index = City.Expansions.ToList().FindIndex(expansion => expansion.Point == point);
        // The third plot, at (12, 8), gives "12,8,3". A point with no plot gets the number of
        // plots in place of a position.
        return $"{point.X},{point.Y},{(index < 0 ? City.Expansions.Count : index + 1)}";
    }

    public void UpdateExpansionPlate(ExpansionObject expansion)
    {
        // A sign needs both a locked plot and clean land beside it. The controller may still be
        // null here, since this can be called from outside before the plots were asked for.
        if (expansion.State.Type == ExpansionObjectStateType.NeedCleaning && Utils.IsExpansionBordersWithCleanArea(expansion))
            Controller?.SetAvailablePlate(expansion);
        else
            Controller?.RemoveAvailablePlate(expansion);
    }

    public void UpdateAllExpanstionPlate()
    {
        foreach (var expansion in City.Expansions)
            UpdateExpansionPlate(expansion);
    }

    protected override void Init()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(StartListening);
    }

    protected override void OnDestroy()
    {
        _messenger?.ExpansionObjectStateChanged -= OnStateChanged;
        _messenger?.ExpansionObjectRemoved -= OnRemoved;
        base.OnDestroy();
    }

    private static string? FindObstacle(ExpansionObject expansion)
    {
        // Null means that nothing stands in the way. A missing quest is named before a missing
        // level, and failed requirements of other kinds give null as well.
        if (expansion.Prop is not OwnRequirementExpansionObjectProp own)
            return null;

        var failed = Utils.GetFailedProfileRequirements(own.Prop.Requirements);
        if (failed.Exists(static requirement => requirement.Type == RequirementType.ActiveQuest))
            return QuestErrorKey.GetLocalizedString();
        return failed.OfType<PlayerLevelRequirement>().FirstOrDefault() is { } level ? LevelErrorKey.Format(level.PlayerLevel) : null;
    }

    private bool TakeController(ExpansionsController? controller)
    {
        // A second controller would leave the plots drawn by the first without an owner, so the
        // first one stays.
        if (Controller is not null)
        {
            Log.Error("Expansions manager already initialized");
            return false;
        }

        Controller = controller ?? Node.Add<ExpansionsController>();
        return true;
    }

    private IEnumerator DoInitialize()
    {
        // Copied because the city's plots may change between two steps.
        foreach (var expansion in City.Expansions.ToList())
        {
            UpdateExpansionObject(expansion);
            yield return null;
        }
    }

    private void StartListening()
    {
        Enabled = true;
        _expansionsUIContainer = WorldUIContainer.Instance.Node;
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.ExpansionObjectStateChanged += OnStateChanged;
        _messenger.ExpansionObjectRemoved += OnRemoved;
        EventMessenger.Instance.ExpansionSelected.Add(OnSelected);
        EventMessenger.Instance.ExpansionUnselected.Add(OnUnselected);
        Root.UserProfileChanged.Add(ShowMarkersAnew);
        Root.MBTimer.TimeUpdated.Add(UpdateTimers);
        Root.SyncFinished.Add(OnSyncFinished);
        // Must come after the container is set, as AddMarker puts the markers into it. It catches
        // up with clearings that began before anyone listened.
        ShowMarkersAnew();
    }

    private void UpdateExpansionObject(ExpansionObject expansion)
    {
        // The plot comes before its sign, because the sign hangs on the plot's node and a redraw
        // takes the old sign away.
        Controller.SetExpansion(expansion);
        UpdateExpansionPlate(expansion);
    }

    private void OnSyncFinished()
    {
        // Forgets the plates that were taken away, which would otherwise keep their plots from
        // getting a sign again.
        Controller.ClearAllAvaiblePlate();
        UpdateAllExpanstionPlate();
    }

    private void OnStateChanged(City city, ExpansionStateChanged args)
    {
        // During a visit the own plots are not on show. They are all made anew on the way home.
        if (Controller.GetExpansionWorldObject(args.ExpansionObject) is { } view)
        {
            // The outline has to go while the plot still has this node. The update returns the
            // node to its pool, where another plot may take it.
            SelectManager.Instance.RemoveOutline(view);
            UpdateExpansionObject(args.ExpansionObject);
        }

        // The choice rests on NewState, but UpdateMarker reads the plot's own State, so that must
        // already be set when the event arrives.
        if (IsExpansionIdleState(args.NewState))
            RemoveMarker(args.ExpansionObject);
        else
            UpdateMarker(args.ExpansionObject);
    }

    private void OnRemoved(City city, ExpansionObjectArg args)
    {
        var expansion = args.ExpansionObject;
        RemoveMarker(expansion);
        // Comes before RemoveExpansion, after which the node can't be looked up any more.
        SelectManager.Instance.RemoveOutline(Controller.GetExpansionWorldObject(expansion));
        Controller.RemoveExpansion(expansion);
        for (var x = 0; x < ExpansionObject.Size; x++)
        {
            for (var y = 0; y < ExpansionObject.Size; y++)
                WorldRoot.Instance.Landscape.Redraw(new Point(expansion.Point.X + x, expansion.Point.Y + y));
        }

        // The land just opened may give neighbouring plots their first clean border, so all signs
        // are checked again.
        UpdateAllExpanstionPlate();
    }

    private void OnSelected(SceneObject sender, SelectExpansionEventArgs args)
    {
        var expansion = args.ExpansionObject;
        switch (expansion.State)
        {
            // A plot whose tooltip is already open, or that has no marker, gets no answer to the
            // click.
            case CleaningExpansionObjectState when _expansions.GetValueOrDefault(expansion) is { IsTooltipShow: false } marker:
                marker.ShowTooltip();
                break;
            case CanRemoveExpansionObjectState cleared:
                TakeReward(expansion, cleared);
                break;
            case NeedCleaningExpansionObjectState:
                Offer(expansion);
                break;
        }
    }

    private void OnUnselected(SceneObject sender, SelectExpansionEventArgs args)
    {
        // A plot that finished while selected is left alone.
        if (args.ExpansionObject.State.Type == ExpansionObjectStateType.Cleaning)
            _expansions.GetValueOrDefault(args.ExpansionObject)?.HideTooltip();
    }

    private void TakeReward(ExpansionObject expansion, CanRemoveExpansionObjectState state)
    {
        if (FinishExpansionCleaning(expansion.Point).IsOk)
        {
            var reward =
                new RewardTakeEventArgs { WorldPosition = expansion.Point.Get3DPosition(), Rewards = [.. state.ExpansionProp.Rewards] };
            EventMessenger.Instance.RewardTaked.Raise(this, reward);
        }
    }

    private void Offer(ExpansionObject expansion)
    {
        // An obstacle is explained even for a plot that has no clean land beside it. Without an
        // obstacle such a plot stays silent.
        if (FindObstacle(expansion) is { } text)
            WorldErrorManager.Show(this, text, expansion.Point.Get3DPosition());
        else if (Utils.IsExpansionBordersWithCleanArea(expansion))
            WindowsManager.Instance.ShowByUID(ExpansionWindow.Id, new ExpansionWindowContent(expansion), true);
    }
}
