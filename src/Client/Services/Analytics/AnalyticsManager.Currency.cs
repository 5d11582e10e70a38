/*
 * Reports to analytics what the player spends and receives. Spending may be described by a price,
 * missing materials, requirements or two snapshots of the storage, and these routes meet in the
 * TrackCurrencySpent overload that takes a text category, which sends the movement with the
 * current balance and, where things were bought, a purchase. For the snapshots,
 * GetMaterialsInStorageForRequirements is called before and after paying. Apart from this, the
 * cash and coin handlers add up losses in Preferences and have the side tasks checked.
 */
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    /// <summary>
    /// The first half of a Preferences key; cash is kept under SpentCurrencyBetweenQuestsCash.
    /// Changing any of these three texts would abandon the sums already saved.
    /// </summary>
    private const string SPENT_CURRENCY_BETWEEN_QUESTS = "SpentCurrencyBetweenQuests";
    private const string CASH_KEY = "Cash";
    private const string COINS_KEY = "Coins";

    public void TrackCurrencySpent(
        CurrencyType reward, int amount, CurrencySpentCategory category, string? itemId, int rewardAmount = 0) =>
        TrackCurrencySpent(reward, amount, GetSourceStringId(category), itemId, rewardAmount);

    /// <summary>
    /// Call it after the rules have taken the price. <paramref name="rewardAmount"/> is how many things it bought, if any.
    /// </summary>
    public void TrackCurrencySpent(CurrencyType reward, int amount, string? category, string? itemId, int rewardAmount = 0)
    {
        TrackProductMovement($"{reward}", amount, BalanceOf(reward), $"{CurrencyAction.Spend}", category, itemId);
        // With the default of 0 only the movement is sent, which lets callers report the purchase
        // themselves, as TrackCurrencySpentForMaterials does.
        if (rewardAmount > 0)
            TrackInAppPurchase(category, itemId, rewardAmount, amount, $"{reward}");
    }

    public void TrackCurrencySpent(
        CurrencyType reward,
        int amount,
        CurrencySpentCategory category,
        IReadOnlyList<MaterialRequirement> materials,
        string? triggerId,
        IReadOnlyDictionary<string, int> balanceBeforeSpending) =>
        TrackCurrencySpent(reward, amount, GetSourceStringId(category), materials, triggerId, balanceBeforeSpending);

    /// <summary>Reports missing materials that were bought, each with its own share of the price.</summary>
    public void TrackCurrencySpent(
        CurrencyType reward,
        int amount,
        string? category,
        IReadOnlyList<MaterialRequirement> materials,
        string? triggerId,
        IReadOnlyDictionary<string, int> balanceBeforeSpending)
    {
        // Entries for one material are added up before the stock is subtracted, or the same stock
        // would count twice. With 5 held and entries of 3 and 4, the total is 7 and 2 are missing;
        // taken singly, neither entry would lack anything.
        foreach (var same in materials.GroupBy(material => material.Material))
        {
            var name = same.Key.Name;
            var total = same.Sum(material => material.Count);
            // A material that isn't in the balance counts as 0 held, and a surplus counts as 0
            // missing, not as a negative number.
            var missing = Math.Max(0, total - balanceBeforeSpending.GetValueOrDefault(name));
            // A single entry accounts for the whole amount, so the price paid is used as it is.
            // With more entries, the share of each material is worked out from its own shortage.
            var price = materials.Count == 1 ? amount : Utils.GetProductBuyPriceInCash(same.Key, missing);
            TrackCurrencySpent(reward, price, category, GetCurrencySpentIdByMaterial(name), total);
        }
    }

    public void TrackCurrencySpentByRequirements(
        IEnumerable<RequirementBase> requirements, CurrencySpentCategory category, string? itemId)
    {
        // Copied to a list because the sequence is searched several times below.
        var all = requirements.ToList();
        // Groups are opened by calling this method on their contents, so a price nested in a group
        // inside another group is still reached.
        if (all.OfType<OrRequirement>().FirstOrDefault() is { } anyOf)
            TrackCurrencySpentByRequirements(anyOf.Requirements, category, itemId);
        if (all.OfType<AndRequirement>().FirstOrDefault() is { } allOf)
            TrackCurrencySpentByRequirements(allOf.Requirements, category, itemId);
        if (all.OfType<CashRequirement>().FirstOrDefault() is { } cash)
            TrackCurrencySpent(CurrencyType.Cash, cash.Cash, category, itemId);
        if (all.OfType<CoinsRequirement>().FirstOrDefault() is { } coins)
            TrackCurrencySpent(CurrencyType.Coins, coins.Coins, category, itemId);

        // Only materials that serve as currencies are reported here. The filter also protects
        // CurrencyOf, which throws for a name that isn't a currency.
        foreach (var need in all.OfType<MaterialRequirement>().Where(need => CurrencyIds.Contains(need.Material.Name)))
            TrackCurrencySpent(CurrencyOf(need.Material.Name), need.Count, category, itemId);
    }

    /// <summary>Reports what went between two calls of <see cref="GetMaterialsInStorageForRequirements"/>.</summary>
    public void TrackCurrencySpentForMaterials(
        IReadOnlyDictionary<string, int> materialsBefore,
        IReadOnlyDictionary<string, int> materialsAfter,
        CurrencySpentCategory category,
        string? triggerId)
    {
        // Before {A: 10, B: 4} and after {A: 7, B: 4} leaves A with 3, if A is a currency. A name
        // missing afterwards counts as 0, so all of it was spent; whatever stayed level or grew is
        // dropped.
        var spent = materialsBefore
            .Select(held => KeyValuePair.Create(held.Key, held.Value - materialsAfter.GetValueOrDefault(held.Key)))
            .Where(gone => gone.Value > 0 && CurrencyIds.Contains(gone.Key))
            .ToList();
        foreach (var (name, count) in spent)
            TrackCurrencySpent(CurrencyOf(name), count, category, triggerId);

        // One currency fits the event with a single price and currency name. Several are sent as
        // one purchase with a parameter for each, so it isn't counted once per currency. If
        // nothing was spent, no purchase is sent.
        if (spent is [var only])
            TrackInAppPurchase(GetSourceStringId(category), triggerId, 1, only.Value, only.Key);
        else if (spent.Count > 1)
            TrackInAppPurchase(triggerId, GetSourceStringId(category), 1, spent);
    }

    public void TrackInAppPurchase(
        string? purchaseType, string? purchaseId, int purchaseAmount, int purchasePrice, string purchaseCurrency) =>
        TrackEconomy(
            "InAppPurchase",
            Purchase(purchaseId, purchaseType, purchaseAmount)
                .With("purchasePrice", purchasePrice)
                .With("purchaseCurrency", purchaseCurrency));

    /// <summary>
    /// Takes the id before the type, the reverse of the overload above. Both are strings, so the
    /// compiler won't notice a swap.
    /// </summary>
    public void TrackInAppPurchase(
        string? purchaseId, string? purchaseType, int purchaseAmount, IEnumerable<KeyValuePair<string, int>> resources) =>
        TrackEconomy(
            "InAppPurchase (multi)",
            resources.Aggregate(
                Purchase(purchaseId, purchaseType, purchaseAmount), (purchase, price) => purchase.With(price.Key, price.Value)));

    public void TrackCurrencyReceived(
        string reward, int amount, int userBalance, string? sourceTypeId, string? itemId, bool byTransaction, bool byOffer)
    {
        TrackEconomy("CurrencyAccrual", new()
        {
            ["amount"] = amount,
            ["reward"] = reward,
            ["accrualType"] = byTransaction || byOffer ? "Purchased" : "Earned",
            ["currencyName"] = reward,
        });

        // A transaction takes precedence over an offer when both flags are set. An offer alone is
        // sent as "transaction_offer", since the member's name is put in lower case below.
        var action = byTransaction
            ? CurrencyAction.Transaction
            : byOffer ? CurrencyAction.Transaction_Offer : CurrencyAction.Received;
        TrackProductMovement(reward, amount, userBalance, $"{action}".ToLowerInvariant(), sourceTypeId, itemId);
    }

    public void TrackAccelerationEvent(string actionId, string itemId, int coinsSpent, int cashSpent) =>
        TrackCustonEvent(ACCELERATION_EVENT, new EventParameters { ["action_id"] = actionId, ["item_id"] = itemId }
            .WithIf(coinsSpent > 0, "coins_spent", coinsSpent)
            .WithIf(cashSpent > 0, "cash_spent", cashSpent));

    /// <summary>
    /// Maps product names to the amounts held now. Distinct is needed because two requirements can
    /// name the same product, and ToDictionary throws on a repeated key.
    /// </summary>
    public Dictionary<string, int> GetMaterialsInStorageForRequirements(IEnumerable<RequirementBase> requirements) =>
        requirements.OfType<MaterialRequirement>()
            .Select(requirement => requirement.Material)
            .Distinct()
            .ToDictionary(product => product.Name, Utils.GetProductsCount);

    /// <summary>
    /// Prices only what is lacking: needing 5 with 3 held costs the price of 2, and a surplus is
    /// priced as 0 pieces.
    /// </summary>
    public int GetCashForPassMaterialRequirements(IEnumerable<RequirementBase> requirements) =>
        requirements.OfType<MaterialRequirement>().Sum(need =>
            Utils.GetProductBuyPriceInCash(need.Material, Math.Max(0, need.Count - Utils.GetProductsCount(need.Material))));

    public static string GetCurrencySpentIdByMaterial(string name) => CurrencyIds.Contains(name) ? $"buy_{name}" : name;

    /// <summary>
    /// Spaces and case are ignored, so "red gem" would match a member RedGem. Enum.Parse throws
    /// when no member fits, so callers pass only names from CurrencyIds.
    /// </summary>
    private static CurrencyType CurrencyOf(string productName) =>
        Enum.Parse<CurrencyType>(productName.Replace(" ", ""), ignoreCase: true);

    /// <summary>
    /// Coins and cash are read from the profile, while other currencies are products counted in
    /// storage. A currency without a matching product gives 0.
    /// </summary>
    private static int BalanceOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => Profile.Coins,
        CurrencyType.Cash => Profile.Cash,
        _ => CurrencyProducts()
            .Where(product => CurrencyOf(product.Name) == currency)
            .Select(Utils.GetProductsCount)
            .FirstOrDefault(),
    };

    /// <summary>
    /// Follows the order of CurrencyIds, skipping names that have no product.
    /// </summary>
    private static IEnumerable<Product> CurrencyProducts() =>
        CurrencyIds.SelectMany(name => Root.DiveDictionary.Products.Values.Where(product => product.Name == name));

    private static EventParameters Purchase(string? id, string? type, int amount) =>
        new() { ["purchaseId"] = OrUndefined(id), ["purchaseType"] = OrUndefined(type), ["purchaseAmount"] = amount };

    private static string OrUndefined(string? id) => string.IsNullOrEmpty(id) ? "Undefined" : id;

    /// <summary>
    /// While _devToDev is null, the event is dropped.
    /// </summary>
    private void TrackEconomy(string operation, EventParameters parameters) =>
        Log.Guard(() => _devToDev?.TrackEconomy(operation, parameters));

    private void OnCashChanged(ValueChangedArgs<int> change) => CountSpending(CASH_KEY, change);

    private void OnCoinsChanged(ValueChangedArgs<int> change) => CountSpending(COINS_KEY, change);

    private void CountSpending(string currency, ValueChangedArgs<int> change)
    {
        // Gains are ignored. A fall from 100 to 70 adds 30 to the stored sum, so 50 becomes 80.
        if (change.New > change.Old)
            return;

        var key = SPENT_CURRENCY_BETWEEN_QUESTS + currency;
        Preferences.SetInt(key, Preferences.GetInt(key) + change.Old - change.New);
        // Called after the new sum is stored, so a check that reads it sees this spending too.
        CheckSideTasksStatuses();
    }
}
