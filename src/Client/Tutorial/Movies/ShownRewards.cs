namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>The pale goods that fly when a movie collects something for show.</summary>
internal sealed class ShownRewards
{
    private const string SourceId = "tutorial";
    private const float Alpha = 0.65f;

    private readonly List<CanvasGroup> _usedRewardElements = [];

    private static ProductsHarvestingAnimation Flights => UIRoot.Instance.BarnHarvesting;

    /// <summary>Shows the storage's gauge again, which a movie has hidden.</summary>
    public static void ShowGauge() => Flights.Node.Get<CanvasGroup>()?.Alpha = 1;

    public static void RefreshGauge() => Flights.UpdateBarnSize(true);

    /// <param name="flight">Where from, and for which building.</param>
    public void Fly(Component sender, CompletedProductionBox box, RewardTakeEventArgs flight)
    {
        flight.Rewards = [.. box.ContractProp.Rewards.Where(static reward => reward.Type == RewardType.Material)];
        flight.SourceId = SourceId;
        EventMessenger.Instance.RewardTaked.Raise(sender, flight);
        if (Flights.ElementList.LastOrDefault()?.Node.GetInChildren<Image>() is { } picture)
        {
            var group = picture.Node.GetOrAdd<CanvasGroup>();
            group.Alpha = Alpha;
            _usedRewardElements.Add(group);
        }

        Flights.Node.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    public void Restore()
    {
        RefreshGauge();
        _usedRewardElements.ForEach(static group => group.Alpha = 1);
        _usedRewardElements.Clear();
        ShowGauge();
    }
}
