/*
 * Turns the selection events raised by MapClickManager into what the player sees. A single tap
 * goes to OnBuildingClicked, which picks by the building's state: the marker's tooltip, an
 * activation or finishing popup, or Open for the rest. Popups carry callbacks that act through
 * CurrentBuildingsController, and Perform runs these under the building's analytics ids and passes
 * the result to the error handler. Nothing is listened to until MainSceneManager calls Subscribe.
 * The controller property also supplies the views for the markers, so changing it rebuilds them.
 */
namespace Hollowmere.Client.World.Selection;

/// <summary>Decides what a click on a building opens. It also owns the construction markers and the population tooltips.</summary>
internal sealed partial class BuildingSelectManager : SceneSingleton<BuildingSelectManager>
{
    private const int TownHallLevel = 6;
    private const string DefaultCharacter = "girl";

    private static readonly Vector2 ArrowOffset = new(0, 4);
    private static readonly LocalizationKey LevelRequirementKey = new(LangSection.WorldSpace, "Building_LevelRequired");
    private static readonly LocalizationKey FinishTooltipKey = new(LangSection.Popups, "FinishBuilding_Text");
    private static readonly LocalizationKey FinishButtonKey = new(LangSection.Popups, "FinishBuilding_Button");
    private static readonly LocalizationKey MultibuildingTitleKey = new(LangSection.Popups, "Overbuild_Title");
    private static readonly LocalizationKey MultibuildingDescKey = new(LangSection.Popups, "Overbuild_Text");
    private static readonly LocalizationKey MultibuildingButtonKey = new(LangSection.Popups, "Overbuild_Button");

    /// <summary>
    /// Null until first read, and again after being set to null; the getter then falls back to the
    /// city's own buildings.
    /// </summary>
    private BuildingsManager? _currentBuildingsController;
    /// <summary>
    /// Kept so that OnDestroy leaves the same messenger that Subscribe joined. It is null if
    /// Subscribe never ran, and the removals then do nothing.
    /// </summary>
    private GameMessenger? _events;

    /// <summary>Whose views carry the markers. Setting it, also to nothing, makes the markers anew.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public BuildingsManager CurrentBuildingsController
    {
        get => _currentBuildingsController ??= WorldRoot.Instance.Buildings;
        set
        {
            // Must be stored before the rebuild, because CreateBuildingUI looks for the views
            // through this property.
            _currentBuildingsController = value;
            RebuildBuildingsUI();
        }
    }

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    protected override void Init() => MainSceneManager.Instance.RegisterManager(Subscribe);

    protected override void OnDestroy()
    {
        _events?.BuildingStateChanged -= OnBuildingStateChanged;
        _events?.BuildingMoved -= OnBuildingMoved;
        _events?.BuildingRemoved -= OnBuildingRemoved;
        base.OnDestroy();
    }

    /// <summary>Whether building it waits for a quest that the player hasn't been given.</summary>
    private static bool AwaitsQuest(BuildingBaseProp prop) =>
        prop.PreConstructionRequirements.OfType<ActiveQuestRequirement>().FirstOrDefault() is { } required
        && !Root.UserProfile.CurrentQuests.Exists(quest => quest.Prop.Id == required.QuestProp.Id);

    /// <summary>
    /// The first matching arm wins, and the barn's goes by the class of the prop instead of its
    /// type. This is more than a lookup: the Train arm also sets the analytics source. Null means
    /// that the window is shown without content.
    /// </summary>
    private static WindowContentBase? ContentFor(BuildingBase building) => building.Prop switch
    {
        { Type: BuildingType.Train } => OpenAirportFromMap(),
        { Type: BuildingType.Factory } => new FactoryContent { TargetBuilding = building },
        { Type: BuildingType.Dive } => new DiveWindowContent { Building = building as DiveBuilding },
        BarnBuildingProp barn => StorageWindowContent.For(barn.StorageType),
        { Type: BuildingType.AnimalDive } => new AnimalDiveContent { TargetBuilding = (DiveBuilding)building },
        { Type: BuildingType.Airport } => new TradeExchangeWindowContent(Root.UserProfile, Root.API),
        { Type: BuildingType.Market } => new MarketWindowContent { MarketBuilding = building as MarketBuilding },
        { Type: BuildingType.Laboratory } => new LaboratoryWindowContent(building),
        { Type: BuildingType.AcademyOfIndustry } => new AcademyOfIndustryContent(building),
        { Type: BuildingType.Decoration, GroupId: BuildingNames.BillboardGroup } => new BillboardWindowContent { Billboard = building },
        _ => null,
    };

    private static AirportContent OpenAirportFromMap()
    {
        Root.AnalyticsManager.AirportOpenSource = "map";
        return new AirportContent();
    }

    private static void ShowMaterialsPopup(
        BuildingBaseProp prop, MaterialRequirementPopupContent content, Func<CurrencySpentCategory, string, ActionResult> accept)
    {
        content.SourceTriggerId = BuildingsManager.SpendingIdOf(prop);
        content.TriggerId = AnalyticsManager.GetBuildingTriggerId(prop);
        // The popup's acceptance runs through Perform, so a refusal is presented and the popup
        // still gets the result.
        content.Resolve = () => Perform(prop, accept);
        PopupManager.Instance.Show("BuyMaterial", content);
    }

    /// <summary>Runs an action under the analytics ids of a building, and presents a refusal.</summary>
    private static ActionResult Perform(
        BuildingBaseProp prop, Func<CurrencySpentCategory, string, ActionResult> action, Func<ActionResult>? resolve = null)
    {
        // The same pair goes to the action and to the error handler, so both report under the same
        // ids.
        var (category, triggerId) = (AnalyticsManager.GetBuildingTriggerSourceId(prop.Type), AnalyticsManager.GetBuildingTriggerId(prop));
        var result = action(category, triggerId);
        ActionErrorsHandler.Instance.ProcessError(result, resolve, category.ToString(), triggerId);
        // This is the result of the action itself, whatever the handler does with resolve.
        return result;
    }

    private void Subscribe()
    {
        EventMessenger.Instance.BuildingSelected.Add(OnBuildingSelected);
        EventMessenger.Instance.BuildingUnselected.Add(OnBuildingUnselected);
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingStateChanged += OnBuildingStateChanged;
        _events.BuildingMoved += OnBuildingMoved;
        _events.BuildingRemoved += OnBuildingRemoved;
        Root.MBTimer.TimeUpdated.Add(UpdateMe);
        Root.SyncFinished.Add(RebuildBuildingsUI);
        WindowsManager.Instance.WindowShown.Add(OnWindowShown);
        // Comes last, to make markers for sites that were there before the events were joined.
        RebuildBuildingsUI();
    }

    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args)
    {
        var building = args.Building;
        // Double taps and long presses do nothing here. A soft press shows the arrow only over a
        // building that can move and that the editor takes long presses for.
        if (args.ClickType == ClickType.SingleTap)
            OnBuildingClicked(building);
        else if (args.ClickType == ClickType.SoftPress && building.Prop.CanMove && WorldEditor.TakesLongPress(building))
            UIRoot.Instance.Arrow.Show(building.Point.Get3DPosition(), ArrowOffset);
    }

    private void OnBuildingUnselected(SceneObject sender, SelectBuildingEventArgs args)
    {
        // May come repeatedly for one building, since MapClickManager remembers its selection
        // after an unselect. Both calls do nothing when there is nothing to hide. The marker
        // itself stays; only its tooltip goes.
        HideBuildingTooltip(args.Building);
        GetBuildingUI(args.Building)?.HideTooltip();
    }

    private void OnBuildingClicked(BuildingBase building)
    {
        var state = building.State.Type;
        // The order of the cases matters. A site answers before its asset is looked up, so its
        // marker works even without one. The asset must then exist and be available before
        // anything is offered. A building that needs finishing while the controller is hidden
        // falls through to Open.
        if (state == BuildingStateType.Construction)
            CreateBuildingUI(building)?.ShowTooltip();
        else if (!Root.Data.Get<BuildingsDataManager>().BuildingById.TryGetValue(building.Prop.Id, out var asset))
            Log.Error($"Asset {building.Prop.AssetLink.Path} not found!");
        else if (!asset.IsAvailable)
            PopupManager.Instance.ShowWorkInProgressPopup();
        else if (state == BuildingStateType.NeedActivation)
            OfferActivation(building, asset);
        else if (state == BuildingStateType.NeedFinishing && !CurrentBuildingsController.IsHided)
            OfferFinishing(building);
        else
            Open(building, asset);
    }

    private void Open(BuildingBase building, BuildingAsset asset)
    {
        // An offer to overbuild doesn't end the method: a completed building goes on to its window
        // or tooltip as well. Waiting for a quest does end it, without any message.
        if (Utils.IsMultibuilding(building) && !Utils.IsMultibuildingCap(building))
        {
            if (AwaitsQuest(building.Prop.UpgradedTo))
                return;
            OfferOverbuild(building);
        }

        // States other than Completed have no window and no tooltip of their own.
        if (building.State.Type != BuildingStateType.Completed)
            return;

        // An empty window id means that the building has no window. It then plays the click sound,
        // and ShowBuildingTooltip shows something only for houses and community buildings.
        if (asset.SpecialWindow.ToString() is { Length: > 0 } windowId)
        {
            OpenWindow(building, windowId);
            return;
        }

        AudioManager.Play("click_building");
        ShowBuildingTooltip(building);
    }

    private void OpenWindow(BuildingBase building, string windowId)
    {
        var content = ContentFor(building);
        if (CurrentBuildingsController.IsHided)
            return;

        // The airport is told by its name here, and this content replaces whatever ContentFor
        // chose by type.
        if (building.Prop.Name == BuildingNames.Airport)
        {
            content = OpenAirportFromMap();
        }
        else if (building.Prop.Name == BuildingNames.TownHall && Root.UserProfile.Level < TownHallLevel)
        {
            // At player level 5 the town hall answers with this error; from level 6 on it opens.
            ShowLevelError(building, TownHallLevel);
            return;
        }

        WindowsManager.Instance.ShowByUID(windowId, content);
    }

    private void OfferActivation(BuildingBase building, BuildingAsset asset)
    {
        // A missing quest stops the offer silently, while missing levels below are each shown as
        // an error.
        if (AwaitsQuest(building.Prop))
            return;

        // Only failed level requirements keep the popup from opening. Other failed ones, such as
        // materials, are filtered out here and don't stop it.
        var levels = Utils.GetFailedProfileRequirements(building.Prop.PreConstructionRequirements).OfType<PlayerLevelRequirement>().ToList();
        levels.ForEach(level => ShowLevelError(building, level.PlayerLevel));
        if (levels.Count > 0)
            return;

        // Borrowed from the pool until BackContentCallback returns it, so nothing should hold on
        // to it after that.
        var unlock = ObjectPoolManager.Instance.Pop<UnlockBuildingContent>();
        unlock.Building = building;
        var content = new CharacterPopupContent
        {
            CharacterName = string.IsNullOrEmpty(asset.CharacterKey) ? DefaultCharacter : asset.CharacterKey,
            Content = unlock,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(unlock),
        };
        // The first try doesn't use money. The second, which does, is only handed to the error
        // handler as the way to resolve a refusal. Activation takes no analytics ids, so the two
        // that Perform offers are ignored.
        content.Callbacks.Push(() => Perform(building.Prop, (_, _) => Activate(useMoney: false), () => Activate(useMoney: true)));
        PopupManager.Instance.Show("CharacterPopup", content);

        ActionResult Activate(bool useMoney) => CurrentBuildingsController.ActivateBuilding(building, useMoney);
    }

    private void OfferFinishing(BuildingBase building)
    {
        var prop = building.Prop;
        // With nothing to hand in there is nothing to ask, so the building is finished at once and
        // without money.
        if (prop.PostConstructionRequirements.Count == 0)
        {
            CurrentBuildingsController.FinishBuilding(
                building, AnalyticsManager.GetBuildingTriggerSourceId(prop.Type), AnalyticsManager.GetBuildingTriggerId(prop), useMoney: false);
            return;
        }

        var content = new MaterialRequirementPopupContent
        {
            Title = prop.LocalizedName(),
            Tooltip = FinishTooltipKey.GetLocalizedString(),
            ButtonTooltip = FinishButtonKey.GetLocalizedString(),
            Requirements = [.. prop.PostConstructionRequirements],
        };
        // The finishing call waits until the popup is accepted, and unlike the direct one above it
        // may use money.
        ShowMaterialsPopup(
            prop, content, (category, trigger) => CurrentBuildingsController.FinishBuilding(building, category, trigger, useMoney: true));
    }

    private void OfferOverbuild(BuildingBase building)
    {
        // What must be paid belongs to the next stage, while the name and analytics ids in the
        // popup call come from the present one.
        var requirements = building.Prop.UpgradedTo.PreConstructionRequirements;
        // A level of 0 and a maximum of 3 put 2 and 4 in the title. The quest requirement is left
        // out of the list because Open has already checked it.
        var content = new MaterialRequirementPopupContent
        {
            Title = MultibuildingTitleKey.Format(Utils.GetMultibuildingLevel(building) + 2, Utils.GetMultibuildingMaxLevel(building) + 1),
            Tooltip = MultibuildingDescKey.GetLocalizedString(),
            ButtonTooltip = MultibuildingButtonKey.GetLocalizedString(),
            Requirements = [.. requirements.Where(static requirement => requirement.Type != RequirementType.ActiveQuest)],
        };
        // The building is passed by its point, not as an object, so the point is read when the
        // popup is accepted.
        ShowMaterialsPopup(building.Prop, content, (category, trigger) =>
            CurrentBuildingsController.BuildingOverbuild(building.Point, category, trigger, useMoney: true));
    }

    private void ShowLevelError(BuildingBase building, int level) =>
        WorldErrorManager.Show(this, LevelRequirementKey.Format(level), building.Point.Get3DPosition());
}
