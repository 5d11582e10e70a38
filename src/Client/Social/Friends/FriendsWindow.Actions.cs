/*
 * Handles a tap on a friend's cell and the visit, gift and remove buttons that appear above it.
 * _selectedUserId is the shared state: it holds the friend while the panel is open and is null
 * once HideActionPanel has run. Each button goes through WithSelected, which hands the selected id
 * to the action and then closes the panel.
 */
namespace Hollowmere.Client.Social.Friends;

// The buttons that come up over a friend's cell.
partial class FriendsWindow
{
    [Wired] private UiNode _panelRect;
    [Wired] private KitButton _presentButton;
    [Wired] private Node _removeButton;
    [Wired] private Node _checkIconSendedGift;
    [Wired] private Label _attemptsForSendGiftCount;
    [Wired] private CurvedGroupAnimation _actionsFlyOut;

    private int? _selectedUserId;

    public void OnFriendClicked(int userId)
    {
        // A second tap on the same friend closes the panel, while a tap on another moves it there.
        if (userId == _selectedUserId)
            HideActionPanel();
        else
            ShowActionPanel(userId);
    }

    public void ShowActionPanel(int userId)
    {
        if (ItemOf(userId) is not { } item)
        {
            HideActionPanel();
            return;
        }

        var isBot = BuiltInTowns.IsBot(userId);
        var hasGifts = LastGiftsToday() > 0;
        // With no gifts left the tick is not shown even for a friend who got one today; the
        // counter then stands at 0 on a grey button.
        var isSent = hasGifts && UserProfile.FriendsReceivedGift.Contains(userId);
        _selectedUserId = userId;
        _presentButton.Node.SetActive(!isBot);
        _presentButton.Hue = hasGifts ? Hue.Green : Hue.Grey;
        _checkIconSendedGift.SetActive(isSent);
        _attemptsForSendGiftCount.Node.Parent!.SetActive(!isSent);
        _removeButton.SetActive(!isBot);
        _panelRect.SetActive(true);
        // Only X follows the cell; the height stays as the template placed it.
        _panelRect.Position = _panelRect.Position with { X = item.Node.Position.X };
        _actionsFlyOut.PlayAnimation();
        // The friends' cells are left out, so that a tap on one is left to OnFriendClicked.
        SpecialTouchListener.Create(_panelRect).IgnoredRects = [.. _activeUserItems.Select(cell => cell.UiNode)];
        UpdateGiftsCounter();
    }

    public void HideActionPanel()
    {
        _panelRect.SetActive(false);
        _selectedUserId = null;
    }

    public void UpdateGiftsCounter() => _attemptsForSendGiftCount.Text = $"{LastGiftsToday()}";

    public void OnVisitButtonClicked() => WithSelected(CityVisit.Begin);

    /// <summary>
    /// The confirmation comes after the selection has been cleared, so the id is handed over by
    /// value.
    /// </summary>
    public void OnRemoveButtonClicked() => WithSelected(userId => RemoveFriend(userId));

    public void OnSendGiftClicked() => WithSelected(userId =>
    {
        var outcome = MainSceneManager.Instance.GiftsManager.SendGift(userId).Type switch
        {
            ActionResultType.Ok => "gift_sent",
            ActionResultType.DailyGiftLimitIsReached => "gift_limit",
            ActionResultType.FriendGiftNotExist => "gift_impossible",
            ActionResultType.UserAlreadyGotGift => "gift_already_sent",
            _ => null,
        };
        // An outcome without a text of its own is said as an empty string. The message takes its
        // place from the gift button, and the panel is hidden only after this action returns.
        Say(outcome is null ? "" : Key(outcome).GetLocalizedString(), _presentButton.Node);
        UpdateGiftsCounter();
    });

    private void WithSelected(Action<int> action)
    {
        if (_selectedUserId is { } userId)
            action(userId);

        HideActionPanel();
    }
}
