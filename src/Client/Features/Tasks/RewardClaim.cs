namespace Hollowmere.Client.Features.Tasks;

/// <summary>A quest's reward is first unwrapped in the gift popup, and is claimed as that closes.</summary>
internal static class RewardClaim
{
    /// <param name="claim">Runs once, whether or not the rules then accept it.</param>
    public static void Unwrap(IEnumerable<RewardBase> rewards, Action claim, bool isGreenGift = true)
    {
        var content = new RewardPopupContent { IsGreenGift = isGreenGift, Rewards = [.. rewards] };
        PopupManager.Instance.Show(RewardPopup.Id, content)?.Hiding.Add(OnHiding);

        void OnHiding(Window popup, WindowEventArgs args)
        {
            popup.Hiding.Remove(OnHiding);
            claim();
        }
    }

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
