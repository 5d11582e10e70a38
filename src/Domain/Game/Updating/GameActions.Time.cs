namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>The countdowns that run only once the player has seen them.</summary>
    public enum CountdownType
    {
        LoadingPlane = 1,
        DiscountMarketDealer = 2,
    }

    /// <summary>Brings the state to <paramref name="time"/>, ending every timed process that falls due on the way.</summary>
    public void Update(int time)
    {
        var oldTime = Profile.Time;
        var worldUpdater = new WorldUpdater(Profile);
        Utils.CollectUpdaters(worldUpdater, time);
        worldUpdater.Update(time);
        Utils.UpdateLeadboardPoints(oldTime, Profile.Time);
    }

    /// <summary>Succeeds, changing nothing, also when there is no such countdown to start.</summary>
    public ActionResult StartCountdown(CountdownType type)
    {
        switch (type)
        {
            case CountdownType.LoadingPlane:
                Utils.StartLoadingPlaneCountdown();
                return ActionResult.Ok();
            case CountdownType.DiscountMarketDealer:
                Utils.StartDiscountMarketDillerCountdown();
                return ActionResult.Ok();
            default:
                return ActionResult.NotSupportedCountdownType;
        }
    }
}
