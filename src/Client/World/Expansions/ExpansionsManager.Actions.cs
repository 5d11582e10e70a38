/*
 * Carries out what the player can do to a plot: start a clearing, finish it, or speed it up for
 * cash or for a video. The first three run the rule, hand its result to SendIfOk along with the
 * matching command, and add a counter, sound or analytics entry only when the result is ok. The
 * video path hands its command and rule over to the advertisement manager instead.
 */
namespace Hollowmere.Client.World.Expansions;

partial class ExpansionsManager
{
    /// <summary>How many clearings the player has started. The analytics tell them apart by it.</summary>
    public int CurrentClearedLand
    {
        get => Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.EXPANSIONS_COUNTER);
        set => Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.EXPANSIONS_COUNTER, value);
    }

    private static GameActions Actions => Root.API.Actions;

    public ActionResult StartExpansionCleaning(Point point, bool useMoney)
    {
        var command = new StartExpansionCleaningCommand { ExpansionPoint = point, UseMoney = useMoney };
        var result = MainSceneManager.SendIfOk(Actions.StartExpansionCleaning(point, useMoney), command);
        // A refused start isn't counted. Going from 4 to 5 makes "5" the TriggerId of videos
        // offered from then on, until the next start.
        if (result.IsOk)
            CurrentClearedLand++;
        return result;
    }

    public ActionResult FinishExpansionCleaning(Point point)
    {
        var result = MainSceneManager.SendIfOk(Actions.FinishExpansionCleaning(point),
            new FinishExpansionCleaningCommand { ExpansionPoint = point });
        if (result.IsOk)
            AudioManager.Play("click_territory");
        return result;
    }

    public ActionResult AccelerateExpansion(Point point)
    {
        // The price is read before the action, which can end the Cleaning state that it depends
        // on. With no plot being cleared at the point it is 0, and the rule still decides the
        // result.
        var price = Utils.GetExpansion(point) is { State.Type: ExpansionObjectStateType.Cleaning } expansion
            ? Utils.GetExpansionCleaningAccelerationPrice(expansion)
            : 0;
        var command = new AccelerateExpansionCleaningCommand { ExpansionPoint = point };
        var result = MainSceneManager.SendIfOk(Actions.AccelerateExpansionCleaning(point), command);
        if (result.IsOk)
        {
            // The spending is booked under Accelerate, and the item says that it went on land.
            var item = AnalyticsManager.GetSourceStringId(CurrencySpentCategory.ExpandLand);
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, item, 1);
        }

        return result;
    }

    /// <summary>Offers a video. The rule runs only once that has been watched, so there is no result yet.</summary>
    public void AccelerateExpansionForAds(ExpansionObject expansion)
    {
        if (!Utils.CanAccelerateExpansionForAds(expansion).IsOk)
            return;

        // The command and the TriggerId are fixed now, while the two lambdas read the plot only
        // when they are called.
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateExpansionCleaningForAdsCommand { ExpansionPoint = expansion.Point },
            callback = () => Actions.AccelerateExpansionCleaningForAds(expansion.Point),
            TimeLeftAfterAccelerationFunc = () => Utils.GetExpansionCleaningTimeLeft(expansion),
            SourceType = AdvertisementSourceType.ExpandLand,
            TriggerId = $"{CurrentClearedLand}",
            AdsType = AdsPlacementType.AccelerateExpansion,
        });
    }
}
