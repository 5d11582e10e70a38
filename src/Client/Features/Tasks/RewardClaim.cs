namespace Hollowmere.Client.Features.Tasks;

/// <summary>The flight of a quest's paid rewards to the counters.</summary>
internal static class RewardClaim
{
    /// <summary>Flies rewards that have been paid from the whole-pixel middle of the screen to the counters.</summary>
    public static void Fly(object sender, IEnumerable<RewardBase> rewards, RewardReceivedCategory? source = null, string? itemId = null)
    {
        var sourceId = source is { } category ? AnalyticsManager.GetSourceStringId(category) : null;
        EventMessenger.Instance.RewardTaked.Raise(sender, new RewardTakeEventArgs
        {
            CanvasPosition = new Vector2(Screen.Width / 2, Screen.Height / 2),
            Rewards = [.. rewards],
            SourceId = sourceId,
            StorageRootId = source == RewardReceivedCategory.Achievement ? sourceId : null,
            ItemId = itemId,
        });
    }
}
