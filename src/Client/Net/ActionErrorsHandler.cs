/*
 * Turns a refused ActionResult into a popup. Both ProcessError overloads lead to Present, which
 * switches on the result's type; failed requirements go on to OfferFor, which asks Utils for a
 * cash price, picks the popup for coins, materials, cash or population, and calls itself for
 * nested requirements. The public Show methods can also be called directly. Popups are opened
 * through Show, which first pushes the accept callback onto their content, and the ways to buy
 * money end in OpenShop. Profile and Utils are read from GameRoot at each use, so the game root
 * must exist by then.
 */
namespace Hollowmere.Client.Net;

/// <summary>
/// Tells the player why the rules refused an action. Where cash can make up for what is missing it offers that, and runs the
/// caller's callback on acceptance; the callback does the paying. A text left null takes its default.
/// </summary>
/// <remarks>
/// <c>sourceId</c> and <c>itemId</c> tell the shop and the analytics where a purchase began and what it was for. A callback
/// that repeats the action hands back the rules' answer. Coins bought are reported only if the rules accepted the repeat, for
/// what the coins were for may have changed while the offer was open; goods bought are reported once the callback has run.
/// </remarks>
internal sealed partial class ActionErrorsHandler : SceneSingleton<ActionErrorsHandler>
{
    /// <summary>
    /// OpenShop closes the windows at once and shows the shop only after this delay, in a later
    /// call.
    /// </summary>
    private const float ShopDelay = 0.01f;

    [Wired] private LocalizationKey _startActionButton;
    [Wired] private LocalizationKey _buyButton;
    [Wired] private LocalizationKey _notEnoughtCoinsTitle;
    [Wired] private LocalizationKey _notEnoughtCoinsDesc;
    [Wired] private LocalizationKey _wantBuyCoins;
    [Wired] private LocalizationKey _notEnoughtCashTitle;
    [Wired] private LocalizationKey _notEnoughtCashTooltip;
    [Wired] private LocalizationKey _inShopButton;
    [Wired] private LocalizationKey _notEnoughtMaterialsTitle;
    [Wired] private LocalizationKey _notEnoughtMaterialsDesc;
    [Wired] private LocalizationKey _fullBarnTitle;
    [Wired] private LocalizationKey _fullBarnDesc;
    [Wired] private LocalizationKey _fullBarnButton;
    [Wired] private LocalizationKey _barnMaxLimit;
    [Wired] private LocalizationKey _silosTitle;
    [Wired] private LocalizationKey _silosDesc;
    [Wired] private LocalizationKey _silosMaxLimit;
    [Wired] private LocalizationKey _fullMineTitle;
    [Wired] private LocalizationKey _fullMineDesc;
    [Wired] private LocalizationKey _fullMineButton;
    [Wired] private Sprite _fullMineIcon;
    [Wired] private LocalizationKey _limitReached;
    [Wired] private LocalizationKey _limitReachedForCash;
    [Wired] private LocalizationKey _limitTitle;
    [Wired] private LocalizationKey _limitSpace;

    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    private static UserProfile Profile => GameRoot.Instance.UserProfile;

    /// <param name="resolve">Repeats the action, paying cash for what is missing, and hands back the rules' answer.</param>
    /// <returns>Whether the result is a refusal, shown or not.</returns>
    public bool ProcessError(ActionResult result, Func<ActionResult>? resolve = null, string? sourceId = null, string? itemId = null) =>
        Present(result, resolve, title: null, tooltip: null, action: null, sourceId, itemId);

    /// <param name="specialCallbacks">Repeat the action, for their codes only.</param>
    /// <returns>Whether the result is a refusal, shown or not.</returns>
    public bool ProcessError(
        ActionResult result,
        IReadOnlyDictionary<ActionResultType, Func<ActionResult>> specialCallbacks,
        string? sourceId = null,
        string? itemId = null) =>
        Present(result, specialCallbacks.GetValueOrDefault(result.Type), title: null, tooltip: null, action: null, sourceId, itemId);

    /// <summary>Chooses the popup for a set of failed requirements. Some, such as a level, have none.</summary>
    /// <param name="resolve">Pays for what is missing, and hands back the rules' answer.</param>
    public void ProfileRequirementHandler(
        IEnumerable<ProfileRequirementBase> requirements,
        Func<ActionResult>? resolve = null,
        string? title = null,
        string? tooltip = null,
        string? action = null,
        string? sourceId = null,
        string? itemId = null) =>
        OfferFor(requirements, resolve, title, tooltip, action, sourceId, itemId);

    /// <summary>
    /// Only Ok gives false. A refusal gives true even if nothing was shown, as for a type without a
    /// popup, so a caller may stop on true but can't conclude that the player saw a message.
    /// </summary>
    private bool Present(
        ActionResult result,
        Func<ActionResult>? resolve,
        string? title,
        string? tooltip,
        string? action,
        string? sourceId,
        string? itemId)
    {
        switch (result.Type)
        {
            case ActionResultType.Ok:
                return false;
            case ActionResultType.NotEnoughtCoins or ActionResultType.ProfileRequirementFailed:
                // Data of another kind becomes an empty list. That matches none of the cases in
                // OfferFor, so no popup appears, yet the result still counts as a refusal.
                var failed = result.Data as IEnumerable<ProfileRequirementBase> ?? [];
                OfferFor(failed, resolve, title, tooltip, action, sourceId, itemId);
                break;
            case ActionResultType.NotEnoughtCash:
                ShowCashRequirement(sourceId: sourceId, itemId: itemId);
                break;
            case ActionResultType.RewardCantBeDelivered:
                // Here too, unexpected data becomes an empty list, which ends in the warning that
                // the rewards hold no product.
                RewardCantDeliveredHandler(result.Data as IEnumerable<RewardBase> ?? []);
                break;
            case ActionResultType.GlobalMarketNotEnoughtSpace:
                ShowErrorInfoPopup(title: _limitTitle.GetLocalizedString(), tooltip: _limitSpace.GetLocalizedString());
                break;
            case ActionResultType.GlobalMarketStallsLimitReached:
                ShowErrorInfoPopup(title: _limitTitle.GetLocalizedString(), tooltip: _limitReached.GetLocalizedString());
                break;
            case ActionResultType.GlobalMarketCashStallsLimitReached:
                ShowErrorInfoPopup(title: _limitTitle.GetLocalizedString(), tooltip: _limitReachedForCash.GetLocalizedString());
                break;
            default:
                Log.Warning($"The refusal {result.Type} has no popup.");
                break;
        }

        return true;
    }

    /// <summary>
    /// Finds the popup by the shape of the list. A lone Or is narrowed to its first payable
    /// alternative and a lone And is opened into its parts, each by another call, which works out
    /// the price anew. For example, an Or of a population that cash can't cover and 500 coins that
    /// it can becomes a list of just the coins, and so ends in the coins offer.
    /// </summary>
    private void OfferFor(
        IEnumerable<ProfileRequirementBase> requirements,
        Func<ActionResult>? resolve,
        string? title,
        string? tooltip,
        string? action,
        string? sourceId,
        string? itemId)
    {
        // The sequence is walked several times below, so it is read once into a list, which the
        // list patterns also need.
        var failed = requirements.ToList();
        // False means that money can't settle the whole list, so the price has no use. Then only a
        // population requirement, wherever it stands, or a lone cash requirement gets a popup;
        // other lists end silently.
        if (!Utils.CanPassProfileRequirementsUsingMoney(failed, out var price))
        {
            if (failed.OfType<PopulationRequirement>().FirstOrDefault() is { } population)
                ShowPopulationRequirement(population);
            else if (failed is [CashRequirement])
                ShowCashRequirement(sourceId: sourceId, itemId: itemId);
            return;
        }

        // The pattern matches a list of exactly one element. Coins alone get the coins offer,
        // while coins together with a material fall through to the materials popup, which shows
        // both.
        if (failed is [CoinsRequirement coins])
        {
            var pay = WithPurchaseReport(resolve, coins, price, sourceId);
            // The caller's action text isn't passed on, so the button keeps the default text of
            // the coins offer.
            ShowCoinsRequirement(coins, price, pay, title, tooltip, action: null, sourceId, itemId);
        }
        else if (failed.Exists(requirement => requirement is MaterialRequirement))
            ShowMaterialRequirement(failed, price, resolve, title, tooltip, action, sourceId, itemId);
        else if (failed is [OrRequirement either] && FirstPayable(either) is { } alternative)
            OfferFor([alternative], resolve, title, tooltip, action, sourceId, itemId);
        else if (failed is [AndRequirement all])
            OfferFor(all.Requirements, resolve, title, tooltip, action, sourceId, itemId);
    }

    /// <param name="price">The cash that the missing coins cost.</param>
    public void ShowCoinsRequirement(
        CoinsRequirement coinsRequirement,
        int price,
        Action? callback = null,
        string? title = null,
        string? tooltip = null,
        string? action = null,
        string? sourceId = null,
        string? itemId = null)
    {
        // Without the cash for the coins, accepting opens the coin shop instead. The callback
        // isn't pushed on this path, so the refused action isn't repeated.
        if (!Utils.HasEnoughtCash(price))
        {
            var shortage = Shortage("Coins", sourceId, itemId);
            // The text names the missing part only: with 500 coins required and 320 held it says
            // 180.
            shortage.AccelerationDescription = _notEnoughtCoinsDesc.Format(coinsRequirement.Coins - Profile.Coins);
            Show("NotEnoughCash", shortage, () => OpenShop(IAPManager.StoreType.Coins, sourceId, itemId));
            return;
        }

        var offer = new AcceleratePopupContent
        {
            ButtonTooltip = action ?? _buyButton.GetLocalizedString(),
            Tooltip = tooltip ?? _wantBuyCoins.GetLocalizedString(),
            Title = title ?? _notEnoughtCoinsTitle.GetLocalizedString(),
            Requirements = [new CashRequirement(price)],
            Icon = ProjectIcons.Instance.CoinsIcon,
            SourceId = sourceId,
        };
        Show("AcceleratePopup", offer, callback);
    }

    // A retried action buys the missing coins inside its rule, so only the offer can tell of the purchase. A window that offers
    // the coins itself buys them through the main scene, which tells of it then.
    private static Action? WithPurchaseReport(Func<ActionResult>? retry, CoinsRequirement coins, int price, string? sourceId) =>
        retry is null ? null : () =>
        {
            // The retry has to run first, since its answer decides whether there is a purchase to
            // report. The price is the one worked out when the offer was made.
            if (retry().IsOk)
            {
                GameRoot.Instance.AnalyticsManager.TrackCurrencySpent(
                    CurrencyType.Cash, price, CurrencySpentCategory.BuyCoins, sourceId, coins.Coins);
            }
        };

    /// <summary>Leads to the shop. Nothing is resumed afterwards, so the callback is never run.</summary>
    public void ShowCashRequirement(
        Action? callback = null,
        string? title = null,
        string? tooltip = null,
        string? action = null,
        string? sourceId = null,
        string? itemId = null)
    {
        var popups = PopupManager.Instance;
        // An entry may be null, and the pattern below counts that as not running.
        Window?[] offers =
            [WindowsManager.Instance.GetWindowById("FactoryWindow"), popups.GetPopup("AcceleratePopup"), popups.GetPopup("GemsPopup")];
        // While one of these is running, the message comes as the separate NotEnoughCash popup,
        // since AcceleratePopup may itself be the one in use. The title, tooltip and action given
        // by the caller are not used then.
        if (Array.Exists(offers, offer => offer is { IsRunning: true }))
        {
            Show("NotEnoughCash", Shortage("Cash", sourceId, itemId), OpenCashShop);
            return;
        }

        var content = new AcceleratePopupContent
        {
            ButtonTooltip = action ?? _inShopButton.GetLocalizedString(),
            Tooltip = tooltip ?? _notEnoughtCashTooltip.GetLocalizedString(),
            Title = title ?? _notEnoughtCashTitle.GetLocalizedString(),
            Icon = ProjectIcons.Instance.CashIcon,
            SourceId = sourceId,
        };
        Show("AcceleratePopup", content, OpenCashShop);

        void OpenCashShop() => OpenShop(IAPManager.StoreType.Cash, sourceId, itemId);
    }

    /// <summary>Shows nothing unless cash can cover the requirements.</summary>
    /// <param name="resolve">Pays for what is missing, and hands back the rules' answer.</param>
    public void ShowMaterialRequirement(
        IReadOnlyCollection<ProfileRequirementBase> requirements,
        Func<ActionResult>? resolve = null,
        string? title = null,
        string? tooltip = null,
        string? action = null,
        string? sourceId = null,
        string? id = null) =>
        OfferPayable(requirements, resolve, title, tooltip, action, sourceId, id);

    /// <param name="resolve">Pays for what is missing, and hands back the rules' answer.</param>
    public void ShowMaterialRequirement(
        IReadOnlyCollection<ProfileRequirementBase> requirements,
        int price,
        Func<ActionResult>? resolve = null,
        string? title = null,
        string? tooltip = null,
        string? action = null,
        string? sourceId = null,
        string? id = null) =>
        OfferMaterials(requirements, price, resolve, title, tooltip, action, sourceId, id);

    private void OfferPayable(
        IReadOnlyCollection<ProfileRequirementBase> requirements,
        Func<ActionResult>? resolve,
        string? title,
        string? tooltip,
        string? action,
        string? sourceId,
        string? id)
    {
        // The price is valid only when the check succeeds, and it covers the whole list. Otherwise
        // the method ends without a popup.
        if (Utils.CanPassProfileRequirementsUsingMoney(requirements, out var price))
            ShowMaterialRequirement(requirements, price, resolve, title, tooltip, action, sourceId, id);
    }

    /// <summary>
    /// Shows what is missing and settles what accepting will do. That choice is made while the
    /// popup is being built: with enough cash the button pays and reports, otherwise it leads to
    /// the cash shortage notice and from there to the shop. Cash that arrives while the popup is
    /// open doesn't change the choice.
    /// </summary>
    private void OfferMaterials(
        IReadOnlyCollection<ProfileRequirementBase> requirements,
        int price,
        Func<ActionResult>? resolve,
        string? title,
        string? tooltip,
        string? action,
        string? sourceId,
        string? id)
    {
        // Only materials and coins are listed. Requirements of other kinds are left out of the
        // popup, though the price was worked out for the whole list.
        var content = new MaterialRequirementPopupContent
        {
            ButtonTooltip = action ?? _startActionButton.GetLocalizedString(),
            Tooltip = tooltip ?? _notEnoughtMaterialsDesc.GetLocalizedString(),
            Title = title ?? _notEnoughtMaterialsTitle.GetLocalizedString(),
            Requirements = [.. requirements.Where(requirement => requirement is MaterialRequirement or CoinsRequirement)],
            TriggerId = id,
            SourceTriggerId = sourceId,
        };
        Show("MaterialRequirement", content, Utils.HasEnoughtCash(price) ? WithSpendingReport(resolve) : OfferCash);

        // Two steps follow each other here: accepting the materials popup opens the shortage
        // notice, and accepting that one opens the shop. OpenShop closes windows but not popups,
        // so the popups are hidden first.
        void OfferCash() => Show("NotEnoughCash", Shortage("Cash", sourceId, itemId: null), () =>
        {
            PopupManager.Instance.HideAll();
            OpenShop(IAPManager.StoreType.Cash, sourceId, id);
        });

        // Gives null when there is nothing to run, so that Show pushes no callback. Without
        // materials it only pays; with them it pays and then reports the spending.
        Action? WithSpendingReport(Func<ActionResult>? pay)
        {
            List<MaterialRequirement> materials = [.. requirements.OfType<MaterialRequirement>()];
            if (pay is null)
                return null;
            if (materials.Count == 0)
                return () => pay();

            var analytics = GameRoot.Instance.AnalyticsManager;
            // The stock is read now, before the payment can change it. Read after pay, it would no
            // longer tell what the player held before.
            var heldBefore = analytics.GetMaterialsInStorageForRequirements(materials);
            return () =>
            {
                pay();
                analytics.TrackCurrencySpent(CurrencyType.Cash, price, sourceId, materials, id, heldBefore);
            };
        }
    }

    /// <summary>
    /// The speech and the character are borrowed from pools and belong to the popup until its
    /// BackContentCallback returns them. The character has to go back under the same "girl" key it
    /// was taken with.
    /// </summary>
    public void ShowPopulationRequirement(PopulationRequirement populationRequirement)
    {
        var pools = ObjectPoolManager.Instance;
        var speech = pools.Pop<PopulationFailContent>();
        var character = pools.Pop<Character>("girl");
        // The speech shows the shortfall: 120 people required and 95 in the city give 25.
        speech.Population = populationRequirement.Population - Profile.City.Population;

        var content = new CharacterPopupContent
        {
            Character = character,
            Content = speech,
            BackContentCallback = _ =>
            {
                pools.Push(character, "girl");
                pools.Push(speech);
            },
        };
        Show("CharacterPopup", content, OpenHouses, singleMode: true);
    }

    /// <summary>
    /// Texts left out fall back to "Wrong Action!" and the description for missing cash, so callers
    /// with another reason should pass both. The callback isn't pushed, as accepted is null.
    /// </summary>
    public void ShowErrorInfoPopup(Action? callback = null, string? title = null, string? tooltip = null) => Show(
        "ErrorInfoPopup",
        new ErrorInfoPopupContent { Title = title ?? "Wrong Action!", Tooltip = tooltip ?? _notEnoughtCashTooltip.GetLocalizedString() },
        accepted: null);

    private static LocalizationKey Key(string token) => new(LangSection.Popups, $"Refusal_{token}");

    /// <summary>
    /// Takes the first alternative in list order that cash can cover, not the cheapest, and gives
    /// null if there is none. Each is tested in a list of its own, so that the others don't affect
    /// the answer.
    /// </summary>
    private static ProfileRequirementBase? FirstPayable(OrRequirement either) =>
        either.Requirements.FirstOrDefault(alternative => Utils.CanPassProfileRequirementsUsingMoney([alternative]));

    private static NotEnoughCashPopupContent Shortage(string moneyType, string? sourceId, string? itemId) =>
        new() { MoneyType = moneyType, SourceId = sourceId, ItemId = itemId };

    /// <summary>
    /// The callback is pushed before the popup opens, so the content is complete when the popup
    /// receives it. A null one leaves the stack as it was, which keeps a callback that the caller
    /// pushed itself, as the full storage notice does.
    /// </summary>
    private static void Show(string popupId, PopupContentBase content, Action? accepted, bool singleMode = false)
    {
        if (accepted is not null)
            content.Callbacks.Push(accepted);
        PopupManager.Instance.Show(popupId, content, singleMode);
    }

    /// <summary>
    /// The store content is built at once, but the window waits for ShopDelay. The source and the
    /// item travel with the content, so the shop still knows where the purchase began.
    /// </summary>
    private static void OpenShop(IAPManager.StoreType storeType, string? sourceId, string? itemId)
    {
        WindowsManager.Instance.CloseAllWindows();
        var content = new IAPWindowContent(GameRoot.Instance.IAPManager.GetStore(storeType), sourceId, itemId, isAuto: true);
        GameRoot.Instance.InvokeDelay(() => WindowsManager.Instance.ShowByUID("IapWindow", content, true), ShopDelay);
    }

    private static void OpenHouses()
    {
        const string shopId = "ShopWindow";
        var windows = WindowsManager.Instance;
        // A shop that is already shown is reused and not opened a second time. If the result isn't
        // a ShopWindow, the category switch is skipped.
        var shop = windows.IsShown(shopId) ? windows.GetWindowById(shopId) : windows.ShowByUID(shopId, null, true);
        (shop as ShopWindow)?.SwitchToHousesCatecory();
    }
}
