/*
 * Lets the player fill the loading plane box by box and then send it off. Both actions refuse
 * unless the city's plane is a LoadingPlane, and both pay out through Utils before they change the
 * plane. LoadPlane replaces one order box with the loaded one; SendPlane reads those boxes back to
 * see how many holds are done, then puts a travelling plane in place.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Fills one box from storage and pays its experience and coins at once.</summary>
    public ActionResult LoadPlane(int cargoHoldIndex, int cargoBoxIndex)
    {
        if (Profile.City.Plane is not LoadingPlane plane)
            return ActionResult.InvalidPlaneState;
        if (plane.Cargos.ElementAtOrDefault(cargoHoldIndex) is not { } hold)
            return ActionResult.InvalidPlaneCargoHoldIndex;
        if (hold.Boxes.ElementAtOrDefault(cargoBoxIndex) is not { } slot)
            return ActionResult.InvalidPlaneCargoBoxIndex;
        if (slot is not PlaneOrderCargoBox box)
            return ActionResult.InvalidPlaneCargoBoxState;
        // Takes the goods as well as testing for them, so it has to follow the other refusals.
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney([box.Requirement], useMoney: false) is { IsOk: false } unpaid)
            return unpaid;

        Utils.PerformRewards(box.Rewards);
        if (box.Rewards.FindOne<CoinsReward>() is { } earned)
            Utils.AchievementInvokeCoinsEarned(earned.Coins, GameUtils.CoinsEarnedSource.FillPlaneBox);

        Utils.SetPlaneCargoBox(plane, cargoHoldIndex, cargoBoxIndex, PlaneCargoBoxBase.LoadedCargoBox);
        return ActionResult.Ok();
    }

    /// <summary>Pays one reward set per loaded hold, and the time bonus when all are loaded.</summary>
    public ActionResult SendPlane()
    {
        if (Profile.City.Plane is not LoadingPlane plane)
            return ActionResult.InvalidPlaneState;

        // The number of loaded holds decides, not which ones: with just the third hold loaded, the
        // count is 1 and the first set is paid.
        foreach (var rewards in plane.RewardSets.Take(Utils.GetPlaneLoadedCargoHoldsCount(plane)))
            Utils.PerformRewards(rewards);

        if (Utils.IsPlaneFullyLoaded(plane))
        {
            Utils.PerformRewards(Utils.GetPlaneLoadingTimeBonus(plane));
            Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.SendFullyLoadedPlanes, 1);
        }

        Utils.SetPlane(Utils.GenerateTravellingPlane(Profile.Time), MessengerMode.Notify);
        return ActionResult.Ok();
    }
}
