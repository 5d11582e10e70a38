/*
 * Shows one pooled row per waiting gift and takes the rows back when the window hides. ShowAfter
 * fills the list, and each row gets OnGiftAccepted as its callback, which clears the row and
 * returns it to the pool. HideAfter sends the stacked gift commands, then recycles the rows still
 * on show. _activeGifts and the pool have to change together, or a row would be lent out twice.
 */
namespace Hollowmere.Client.Social.Gifts;

/// <summary>The gifts that wait for the player: those of friends, then the prizes of finished daily quests.</summary>
internal sealed class GiftsWindow : Window
{
    public const string Id = "GiftsWindow";

    private readonly List<GiftUiItem> _activeGifts = [];

    [Wired] private Node _giftsContainer;

    /// <summary>
    /// Built on first use, because the pool needs the container that is assigned after
    /// construction.
    /// </summary>
    private ObjectPool<GiftUiItem> GiftItemPool =>
        field ??= new(Templates.Get<GiftUiItem>(nameof(GiftUiItem)), 0, _giftsContainer);

    public void OnGiftAccepted(GiftUiItem item)
    {
        // Cleared before it is pooled, so that the next gift to use the row starts without this
        // one's data.
        item.Clear();
        _activeGifts.Remove(item);
        GiftItemPool.Push(item);
    }

    protected override void ShowAfter()
    {
        var profile = GameRoot.Instance.UserProfile;
        // Gifts that carry the player's own id as sender are left out.
        foreach (var gift in profile.FriendGifts.Values.Where(gift => gift.SenderId != profile.Id).OrderBy(gift => gift.SenderId))
            AddItem().SetData(gift.SenderId, gift.Id, OnGiftAccepted, rewards: null);
        foreach (var gift in profile.Gifts.Values.Where(gift => gift.Type == GiftType.DailyQuestCompleted))
            AddItem().SetData(OnGiftAccepted, gift.Id, [.. gift.GetRewards()]);
    }

    protected override void HideAfter()
    {
        MainSceneManager.Instance.GiftsManager.SendStackedCommands();
        base.HideAfter();
        // Accepted rows have already left the list, so this clears those that remain.
        _activeGifts.ForEach(item => item.Clear());
        GiftItemPool.PushAll();
        _activeGifts.Clear();
    }

    /// <summary>Every reward drawn from a friend's gift is also reported here, as a gift of the game.</summary>
    protected override void Init()
    {
        base.Init();
        EventMessenger.Instance.GameEvents.GiftRewardGiftRewardTaken += (_, reward) => Log.Guard(() =>
            GameRoot.Instance.AnalyticsManager.TrackSocializationEvent(
                new() { GiftReceived = 1, GiftType = "EventGift", GiftReward = reward }));
    }

    private GiftUiItem AddItem()
    {
        _activeGifts.Add(GiftItemPool.PopLast());
        return _activeGifts[^1];
    }

    [Template(Id)]
    private static GiftsWindow Template()
    {
        var list = Kit.Column(12);
        var shadow = Kit.Picture("Ui/Shadow", 150, 56).At(Align.Center, Align.Center, -83, 44);
        shadow.IsHitTarget = false;
        var giftBox = Kit.Icon("Icons/Gift", 150).At(Align.Center, Align.Bottom);
        var window = Kit.Window<GiftsWindow>(FriendsWindow.Key("gifts"), 1100, 760, gifts =>
        [
            Kit.Scroll(1008, 630, list),
            Kit.Area(0, 0, shadow, giftBox).At(Align.TopLeft, 173, -112).Floating(),
        ]);
        // Has to be set before the first row is taken, as the pool captures it as parent.
        window._giftsContainer = list.Node;
        GiftWindowAnimation.Animate(window, giftBox.UiNode, shadow);
        return window;
    }
}
