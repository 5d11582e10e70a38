/*
 * Presents the terms for clearing one plot and starts the work. ShowAfter fills the window from
 * the target in its content, with a pooled slot for each cost; a slot's action offers to supply
 * what is missing, and a purchase fills the window again. The start button first tries without
 * money, and if that fails the error handler may call StartForCash. The target and terms are
 * looked up at each use, so the content must be set before the window is shown.
 */
namespace Hollowmere.Client.World.Expansions;

internal sealed class ExpansionWindowContent(ExpansionObject targetExpansion) : WindowContentBase
{
    public ExpansionObject TargetExpansion => targetExpansion;
}

/// <summary>Shows what clearing a plot costs, leads to what is missing, and starts the work.</summary>
internal sealed partial class ExpansionWindow : Window
{
    public const string Id = "Expansion";

    private const int SlotsInAdvance = 9;
    private const CurrencySpentCategory Category = CurrencySpentCategory.ExpandLand;

    [Wired] private UIExpansionSlotElement _slotPrototype;
    [Wired] private Node _uiExpansionSlotsContainer;
    [Wired] private Image _picture;
    [Wired] private Label _time;

    private UIPool<UIExpansionSlotElement> _slotPool;

    private static GameRoot Root => GameRoot.Instance;

    private static ActionErrorsHandler Errors => ActionErrorsHandler.Instance;

    private static string SourceId => AnalyticsManager.GetSourceStringId(Category);

    private static string TriggerId => $"{ExpansionsManager.Instance.CurrentClearedLand}";

    private ExpansionObject Target => RequireContent<ExpansionWindowContent>().TargetExpansion;

    private ExpansionProp Terms => Root.API.Utils.GetNextExpansionProp(Target);

    public void OnStartCleaningClick()
    {
        // Copied before the start, because the target, the terms and the count of cleared land are
        // live lookups and could give other values once the work has begun.
        var (point, requirements, triggerId) = (Target.Point, Terms.Requirements, TriggerId);
        var analytics = Root.AnalyticsManager;
        // Counted before the start, since the amount spent is reported as the difference between
        // this and a second count afterwards.
        var materialsBefore = analytics.GetMaterialsInStorageForRequirements(requirements);
        var result = ExpansionsManager.Instance.StartExpansionCleaning(point, useMoney: false);
        // True means that an error was dealt with: the window stays open and nothing is reported
        // as spent. The callback lets the handler start the same plot again for cash.
        if (Errors.ProcessError(result, () => StartForCash(point), sourceId: SourceId, itemId: triggerId))
            return;

        Hide();
        MapClickManager.Instance.FakeClick(point, singleMode: true);
        analytics.TrackCurrencySpentForMaterials(materialsBefore, analytics.GetMaterialsInStorageForRequirements(requirements),
            Category, triggerId);
        // Reads just the first requirement of its kind, so the terms are expected to hold at most
        // one for coins and one for cash.
        if (requirements.OfType<CoinsRequirement>().FirstOrDefault() is { } coins)
            analytics.TrackCurrencySpent(CurrencyType.Coins, coins.Coins, Category, triggerId, 1);
        if (requirements.OfType<CashRequirement>().FirstOrDefault() is { } cash)
            analytics.TrackCurrencySpent(CurrencyType.Cash, cash.Cash, Category, triggerId, 1);
    }

    /// <summary>
    /// Also runs after each purchase while the window is open, so it has to be repeatable: the pool
    /// is made once, and the old slots are cleared before new ones are taken.
    /// </summary>
    protected override void ShowAfter()
    {
        base.ShowAfter();
        if (!_slotPool.IsCreated)
            _slotPool = new UIPool<UIExpansionSlotElement>(_slotPrototype, _uiExpansionSlotsContainer, SlotsInAdvance);

        _picture.Sprite = Sprites.Get(Target.Prop.AssetLink.Path);
        _time.Text = TextUtils.SecondsToString(Terms.Time, 2);
        _slotPool.DestroyAll();
        foreach (var requirement in Terms.Requirements)
            AddSlot(requirement);
    }

    /// <summary>The plot belongs to the profile that has just been replaced.</summary>
    protected override void OnUserProfileChanged()
    {
        if (IsOpen)
            Hide();
    }

    /// <summary>The error presenter has checked the cash: what is bought with it is not reported again.</summary>
    private ActionResult StartForCash(Point point)
    {
        Hide();
        // The point comes in as a parameter, so nothing here needs the window's content after it
        // has been hidden.
        var result = ExpansionsManager.Instance.StartExpansionCleaning(point, useMoney: true);
        MapClickManager.Instance.FakeClick(point, singleMode: true);
        return result;
    }

    /// <summary>
    /// A level or a quest has been checked before the window opens, and takes no slot. A cost of another kind takes a slot
    /// that shows nothing and leads nowhere.
    /// </summary>
    private void AddSlot(ProfileRequirementBase requirement)
    {
        switch (requirement)
        {
            case CoinsRequirement coins:
                // The action keeps the requirement, not the shortage, so what is missing is worked
                // out at the click from the stock of that moment.
                TakeSlot(() => OfferCoins(coins)).FillWithCoins(coins, Root.UserProfile.Coins);
                break;
            case PopulationRequirement people:
                TakeSlot(() => Errors.ShowPopulationRequirement(people)).FillWithPopulation(people, Root.UserProfile.City.Population);
                break;
            case MaterialRequirement material:
                TakeSlot(() => OfferMaterial(material)).FillWithMaterial(material, InStock(material));
                break;
            case ActiveQuestRequirement or PlayerLevelRequirement:
                break;
            default:
                TakeSlot(null).ShowBlank();
                break;
        }
    }

    private static int InStock(MaterialRequirement requirement) => Root.API.Utils.GetProductsCount(requirement.Material);

    /// <summary>
    /// A null action makes a slot that leads nowhere. Moving the slot to the end keeps the row in
    /// the order of the requirements, whatever order the pool hands slots out in, and setting the
    /// action each time replaces one left from earlier use.
    /// </summary>
    private UIExpansionSlotElement TakeSlot(Action? getMissing)
    {
        var slot = _slotPool.Get(_uiExpansionSlotsContainer);
        slot.Node.SetAsLastSibling();
        slot.ReleaseAction = getMissing;
        return slot;
    }

    private void OfferCoins(CoinsRequirement requirement)
    {
        // With 500 coins required and 320 owned, 180 are missing. The price and the later purchase
        // both use this one number, so the player gets the amount that was quoted.
        var missing = requirement.Coins - Root.UserProfile.Coins;
        Errors.ShowCoinsRequirement(
            requirement, Root.API.Utils.GetCoinsPrice(missing),
            () => AfterPurchase(MainSceneManager.Instance.BuyCoins(missing, SourceId)),
            sourceId: SourceId, itemId: TriggerId);
    }

    private void OfferMaterial(MaterialRequirement requirement)
    {
        // For 5 required and 2 in stock, 3 are bought. The handler receives a list, here with the
        // single material of the clicked slot.
        var missing = requirement.Count - InStock(requirement);
        Errors.ShowMaterialRequirement(
            [requirement], () => AfterPurchase(MainSceneManager.Instance.BuyProducts(requirement.Material, missing)),
            sourceId: SourceId, id: TriggerId);
    }

    /// <summary>
    /// Refills the slots whether or not the purchase succeeded, then passes the result back to the
    /// error handler that called it.
    /// </summary>
    private ActionResult AfterPurchase(ActionResult result)
    {
        ShowAfter();
        return result;
    }
}
