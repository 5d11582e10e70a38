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
    public void Update(int time) => RunTimers(CollectTimers(time), time);

    /// <summary>
    /// The same as an <see cref="Update"/> for every second up to <paramref name="time"/>, which one long update is not: that
    /// folds missed market renewals into one. Client and server both advance by this, so they agree however a gap is cut up.
    /// </summary>
    public void StepTo(int time)
    {
        while (Profile.Time < time)
        {
            // The seconds before the next timer ends are idle, so they are passed in the same update.
            var nextSecond = Profile.Time + 1;
            var worldUpdater = CollectTimers(nextSecond);
            RunTimers(worldUpdater, Math.Clamp(worldUpdater.NextDueTime ?? time, nextSecond, time));
        }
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

    private WorldUpdater CollectTimers(int time)
    {
        var worldUpdater = new WorldUpdater(Profile);
        Utils.CollectUpdaters(worldUpdater, time);
        return worldUpdater;
    }

    private void RunTimers(WorldUpdater worldUpdater, int time)
    {
        var oldTime = Profile.Time;
        worldUpdater.Update(time);
        Utils.UpdateLeadboardPoints(oldTime, Profile.Time);
    }
}
