/*
 * Sells what lies in the market's slots, and sells further slots. Both actions start with
 * TryGetMarket, then make their checks, take the payment and change the slots through GameUtils,
 * which notifies subscribers. The dealer's actions use the same guard.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult BuyProductAtMarket(int boxIndex, bool useMoney)
    {
        if (!TryGetMarket(out var building, out var refusal))
            return refusal;
        // ElementAtOrDefault gives null for a negative index as well as for one that is too large.
        if (building.Market.Boxes.ElementAtOrDefault(boxIndex) is not { } slot)
            return ActionResult.InvalidMarketBoxIndex;
        if (slot is not OfferMarketBox box)
            return ActionResult.InvalidMarketBoxState;
        // Checked before paying, so that goods that can't be delivered cost nothing.
        if (Utils.GetFailedRewards(box.Rewards) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(box.Requirements, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        Utils.PerformRewards(box.Rewards);
        // Emptied, not removed, so the other slots keep their indexes.
        Utils.SetMarketBoxState(building, boxIndex, MarketBoxBase.Empty, MessengerMode.Notify);
        Utils.AchievementInvokeMarketPurchaesMade();
        return ActionResult.Ok();
    }

    /// <summary>Buys one more slot for good, and fills it.</summary>
    public ActionResult BuyMarketBox()
    {
        if (!TryGetMarket(out var building, out var refusal))
            return refusal;
        if (Utils.IsMarketBoxForCashLimitReached())
            return ActionResult.MarketBoxForCashLimitIsReached;

        var price = Utils.GetNextMarketBoxPrice(building);
        if (!Utils.HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        Utils.SpendCash(price);
        var random = Utils.CreateRandom(RandomType.Market);
        var boxes = Utils.GenerateMarketBoxes(1, Dictionary.Constants.MarketMarkup, random, building, refreshMarket: false);
        // The lazy generator runs here, before the slot is added. If it yields nothing, the slot
        // is added empty, because it is already paid for.
        Utils.AddMarketBox(building, boxes.FirstOrDefault() ?? new EmptyMarketBox(), MessengerMode.Notify);
        return ActionResult.Ok();
    }

    /// <summary>
    /// On false, building is still set when the market exists but isn't completed, so callers must
    /// go by the result.
    /// </summary>
    private bool TryGetMarket([NotNullWhen(true)] out MarketBuilding? building, [NotNullWhen(false)] out ActionResult? refusal)
    {
        building = Utils.CityFindBuildingByType<MarketBuilding>(BuildingType.Market);
        refusal = building switch
        {
            null => ActionResult.BuildingNotExists,
            { State.Type: not BuildingStateType.Completed } => ActionResult.InvalidBuildingState,
            _ => null,
        };
        return refusal is null;
    }
}
