/*
 * Reports the social, shop, hint, trade leaderboard and rewarded video events. The public Track
 * methods gather their values in an EventParameters and end in TrackCustonEvent, some of them
 * through TrackWithProgress, which adds the player's level and population. The private handlers do
 * the same for what the game announces: loading the main scene attaches the login and leaderboard
 * handlers, and the client subscriptions attach OnAdsWatched. The leaderboard event keeps state
 * between calls here, since two separate tables must arrive before it can be sent.
 */
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    /// <summary>
    /// The lowest level at which loading the main scene starts listening to the trade leaderboard;
    /// a player at exactly 17 is included.
    /// </summary>
    private const int TradeLeaderboardLevel = 17;

    /// <summary>
    /// The two tables arrive in separate events and in either order, so each arrival is remembered
    /// here until both have been seen.
    /// </summary>
    private bool _tradeAllLoaded;
    private bool _tradeFriendsLoaded;

    /// <summary>
    /// Looked up again at each use, so it follows the current root. It is null when the root holds
    /// no trade board, and users of it must allow for that.
    /// </summary>
    private static ILeaderboard? TradeLeaderboard =>
        Root.GameLeaderboards.FirstOrDefault(board => board.LeaderboardType == GameLeaderboardType.Trade);

    public void TrackSocializationEvent(SocializationEventArgs args)
    {
        // A missing reward, or one of a kind not listed, falls to the last arm and gives "none"
        // and 0, so a login report without a gift passes through here without trouble.
        var (description, amount) = args.GiftReward switch
        {
            CoinsReward coins => ("coins", coins.Coins),
            CashReward cash => ("cash", cash.Cash),
            MaterialReward material => (material.Product.Name, material.Count),
            _ => ("none", 0),
        };
        var parameters = new EventParameters
        {
            ["new_friend"] = args.NewFriend,
            ["gift_granted"] = args.GiftGranted,
            ["gift_received"] = args.GiftReceived,
        };
        // Gift keys are left out, not sent as zero, when they do not apply. With GiftReceived = 1
        // and GiftGranted = 0 the event carries gift_type, gift_description and gift_amount but no
        // receiverUserId; with both at 0 it carries none of the four.
        TrackCustonEvent(SOCIALIZATION, parameters
            .WithIf(args.GiftGranted > 0 || args.GiftReceived > 0, "gift_type", args.GiftType)
            .WithIf(args.GiftReceived > 0, "gift_description", description)
            .WithIf(args.GiftReceived > 0, "gift_amount", amount)
            .WithIf(args.GiftGranted > 0, "receiverUserId", args.ReceiverUserId)
            .With("facebook_login", Number(Root.FacebookAPI.IsLoggedIn)));
    }

    public void TrackLeaderboardGetReward(int position, string endDay, int score) =>
        TrackWithProgress(LEADERBOARD_GET_REWARD, new()
        {
            ["player_position"] = position,
            ["challenge_end_day"] = endDay,
            ["player_score"] = score,
        });

    public void TrackShopOpen(
        string shopWindow, int isAuto, int fullShop, string[] slots, string? triggerSourceId, string? triggerId)
    {
        var parameters = new EventParameters { ["shop_window"] = shopWindow, ["is_auto"] = isAuto, ["full_shop"] = fullShop };
        // Slots are numbered from 1 in the order given: two slots become purchase_slot_1 and
        // purchase_slot_2, and an empty array adds no keys.
        foreach (var (index, slot) in slots.Index())
            parameters[$"purchase_slot_{index + 1}"] = slot;

        TrackCustonEvent(SHOP_OPEN, parameters
            .With("trigger_source_id", triggerSourceId)
            .With("trigger_id", triggerId)
            .WithProgress(Profile)
            .With("xp_total_amount", Profile.Xp)
            .With("is_depositor", Number(IsDepositor)));
    }

    /// <summary>
    /// Turns the two flags into numbers and calls the overload below; the int arguments are what
    /// make the compiler choose that overload and not this one again.
    /// </summary>
    public void TrackTriggerOpen(
        bool boughtBefore,
        string bannerId,
        string iconId,
        bool isAuto,
        string sourceId,
        string? triggerId,
        IReadOnlyList<string> offersShowed,
        int timeToEnd) =>
        TrackTriggerOpen(
            Number(boughtBefore), bannerId, iconId, Number(isAuto), sourceId, triggerId, offersShowed, timeToEnd);

    /// <param name="triggerId">Not reported.</param>
    public void TrackTriggerOpen(
        int boughtBefore,
        string bannerId,
        string iconId,
        int isAuto,
        string sourceId,
        string? triggerId,
        IReadOnlyList<string> offersShowed,
        int timeToEnd)
    {
        var parameters = new EventParameters
        {
            ["bought_before"] = boughtBefore,
            ["banner_id"] = bannerId,
            ["icon_id"] = iconId,
            ["is_auto"] = isAuto,
            ["source_id"] = sourceId,
        };
        // Offers are numbered from 0, unlike the shop's slots, so the first is offer_showed_0.
        // Changing the base would rename the keys that the event is reported under.
        foreach (var (index, offer) in offersShowed.Index())
            parameters[$"offer_showed_{index}"] = offer;

        TrackCustonEvent(TRIGGER_OPEN, parameters
            .With("time_to_end", timeToEnd)
            .WithProgress(Profile)
            .With("xp_total_amount", Profile.Xp)
            .With("bundle_version", Root.DiveDictionary.Version));
    }

    public void TrackHint(HintAction action, string windowId, string? category, string? sourceId) =>
        TrackWithProgress(HINTS, new()
        {
            ["action_id"] = (int)action,
            ["window_id"] = windowId,
            ["hint_category"] = category,
            ["source_id"] = sourceId,
        });

    // The controller is the root's, which a restart replaces: nothing takes the handler off.
    private void ListenToSocialLogin() => Root.FacebookAPI.FbLogin.Add(OnFbLogin);

    /// <summary>
    /// The arguments are left at their defaults, so the event has zero counts and no gift keys; the
    /// login state it carries is read from the root when the event is built.
    /// </summary>
    private void OnFbLogin(bool result) => TrackSocializationEvent(new SocializationEventArgs());

    private void ListenToTradeLeaderboard()
    {
        // Removing first keeps the handler attached once when the main scene is loaded again on
        // the same board. Without it, each further load would add one more call per table.
        TradeLeaderboard?.LeaderboardObtained.Remove(OnTradeLeaderboardLoaded);
        TradeLeaderboard?.LeaderboardObtained.Add(OnTradeLeaderboardLoaded);
    }

    private void OnTradeLeaderboardLoaded(ILeaderboardChangedEventArgs args)
    {
        // Other kinds of leaderboard arguments are ignored, and so is a table that arrives when
        // the root no longer has a trade board to read positions from.
        if (args is not TradeLeaderboardChangedEventArgs table || TradeLeaderboard is not { } board)
            return;

        // The |= keeps a flag that is already set: if All arrives first, the later Friends table
        // leaves _tradeAllLoaded true and completes the pair.
        _tradeAllLoaded |= table.Type == TradeLeaderBoardType.All;
        _tradeFriendsLoaded |= table.Type == TradeLeaderBoardType.Friends;
        if (!_tradeAllLoaded || !_tradeFriendsLoaded)
            return;

        // Detached before reporting, so later refreshes of either table do not send the event
        // again unless ListenToTradeLeaderboard attaches the handler once more.
        board.LeaderboardObtained.Remove(OnTradeLeaderboardLoaded);
        TrackWithProgress(LEADERBOARD, new()
        {
            ["trade_friends_position"] = board.GetPlayerPosition(TradeLeaderBoardType.Friends),
            ["trade_all_position"] = board.GetPlayerPosition(TradeLeaderBoardType.All),
        });
    }

    private void OnAdsWatched(AdvertisementWatchedEventArgs args)
    {
        // A video that did not count as watched sends no event at all.
        if (args.Successfull == 0)
            return;

        var parameters = new EventParameters
        {
            ["ad_media_source"] = args.AdMediaSource,
            ["trigger_source_id"] = GetAdsSourceId(args.SourceType),
            ["trigger_id"] = args.TriggerId,
            ["bonus_minutes"] = args.BonusMinutes / 60,
            ["left_minutes"] = args.LeftMinutes / 60,
        };
        TrackCustonEvent(VIDEO_AD, parameters
            .WithProgress(Profile)
            .With("traffic_type", Profile.ReferrerId)
            .With("is_depositor", Profile.IsDonator)
            .With("reg_day", DaysSinceRegistration));
    }
}
