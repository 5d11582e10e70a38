using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.SpaceCompany;

partial class SpaceCompanyWindow
{
    private static string SourceId => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.StoreLine);
    private static MainSceneManager Scene => MainSceneManager.Instance;

    // Each good bought is reported at its unit price, besides what the offer reports; the main scene tells of the coins.
    // What the player has of a good is what the barn holds.
    private static ActionResult BuyRequirement(ProfileRequirementBase requirement) => requirement switch
    {
        CoinsRequirement coins when coins.Coins > Profile.Coins => Scene.BuyCoins(coins.Coins - Profile.Coins, SourceId),
        MaterialRequirement { Material: var product } goods when goods.Count > Barn[product] => BuyGoods(product, goods.Count - Barn[product]),
        _ => ActionResult.Ok(),
    };

    private static ActionResult BuyGoods(Product product, int count)
    {
        var result = Scene.BuyProducts(product, count);
        if (result.IsOk)
        {
            var price = product.PurchaseCash.GetValue(Profile.AbGroup);
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.StoreLine, product.Name, 1);
        }

        return result;
    }

    private static Storage Barn => Profile.City.Storages[StorageType.Barn];

    private void OnCompleteButtonClick() => Complete();

    private ActionResult Complete()
    {
        var result = TryComplete();
        if (!result.IsOk)
            Scene.ActionErrorsHandler.ProcessError(result, Complete);
        return result;
    }

    private ActionResult TryComplete()
    {
        var prop = _selectedQuest.Prop;
        var result = MainSceneManager.SendIfOk(Root.API.Actions.CompleteQuest(prop), new CompleteQuestCommand { QuestProp = prop });
        if (result.IsOk)
            FinishQuest(prop);
        return result;
    }

    private void FinishQuest(QuestProp prop)
    {
        const byte counter = UserCustomSettingsKeys.STORE_LINE_QUESTS_COUNTER;
        var coins = prop.Rewards.OfType<CoinsReward>().FirstOrDefault()?.Coins ?? 0;
        var cash = prop.Rewards.OfType<CashReward>().FirstOrDefault()?.Cash ?? 0;
        Root.AnalyticsManager.TrackQuest(prop.Name, taskIdPassed: 1, taskIdAvailable: 0, coins, cash);
        Root.CustomSettingsSaver.SaveValue(counter, Root.CustomSettingsSaver.GetInt(counter) + 1);
        if (prop.Rewards.Count > 0)
            RewardClaim.Fly(this, prop.Rewards);

        Pools.Push(ActiveQuestItems.Find(row => row.Id == prop.Id));
        ActiveQuestItems.RemoveAll(row => row.Id == prop.Id);
        UpdateQuests();
        Log.Info(_selectedQuest.Prop.Name);

        // A level-up may close the window before the scientist has spoken.
        Scene.StartCoroutine(WaitNewLevelWindow(prop.Name));
    }

    /// <summary>Offers to buy what the quest still lacks, and then hands it over.</summary>
    private void ShowGiveMeSomeThingError()
    {
        var requirements = HandOvers.SelectMany(task => task.Requirements).ToList();
        var itemId = $"quest_{_selectedQuest.Prop.Name}";
        if (requirements is [CoinsRequirement coins])
        {
            // The coins bought are those priced in the offer, however many the player has by the time they accept.
            var shortfall = coins.Coins - Profile.Coins;
            var price = Utils.GetCoinsPrice(shortfall);
            Scene.ActionErrorsHandler.ShowCoinsRequirement(coins, price, BuyCoinsAndComplete, sourceId: SourceId, itemId: itemId);

            void BuyCoinsAndComplete()
            {
                Scene.BuyCoins(shortfall, SourceId);
                TryComplete();
            }
        }
        else
        {
            // With nothing to hand over the offer isn't shown: it answers at once, as if accepted.
            Scene.ActionErrorsHandler.ShowMaterialRequirement(requirements, BuyAndComplete, sourceId: SourceId, id: itemId);
        }

        // A purchase that is turned down is dropped without a message; the quest's own answer is the one handed back.
        ActionResult BuyAndComplete()
        {
            requirements.ForEach(requirement => BuyRequirement(requirement));
            return TryComplete();
        }
    }
}
