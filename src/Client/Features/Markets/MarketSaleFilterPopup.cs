/*
 * Lets the player choose who may buy the next stall, or shows who may buy an existing one. In
 * choosing mode a click passes through OnToggled to Choose, which keeps the three checkboxes
 * exclusive, and the friend option also opens the picker, whose answer arrives through
 * PrivateFilterUserId and SpecialFilter. The choice is handed over when the popup hides:
 * HideBefore turns the checked option into a visibility object and stores it in the Filter of the
 * storage window. In viewing mode ShowBefore sets the checkboxes from the content and turns the
 * blocker on.
 */
namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketSaleFilterPopupContent : ResultPopupContentBase
{
    /// <summary>Only shows an existing stall's buyers.</summary>
    public bool IsShowCast { get; init; }

    /// <summary>
    /// Read when IsShowCast is true; null or a type without a case in ShowBefore leaves all three
    /// checkboxes off.
    /// </summary>
    public GlobalMarketStallVisibilityBase? VisibilityBase { get; init; }

    public GlobalMarketStall? Item { get; init; }
}

/// <summary>Who may buy a stall: everybody, friends and alliance, or one friend.</summary>
internal sealed class MarketSaleFilterPopup : ResultPopup
{
    public const string Id = "MarketSaleFilterPopup";

    [Wired] private Toggle _allUsers;
    [Wired] private Toggle _friendsAndAlliances;
    [Wired] private Toggle _someFriendOnly;
    [Wired] private Label _specialText;
    [Wired] private Node _blocker;

    /// <summary>The player who alone may buy a stall for one; 0 while nobody is chosen.</summary>
    public int PrivateFilterUserId { get; set; }

    private Toggle[] Toggles => [_allUsers, _friendsAndAlliances, _someFriendOnly];

    /// <summary>
    /// Falls back to an empty content, whose IsShowCast is false, so a popup shown without one
    /// opens for choosing.
    /// </summary>
    private MarketSaleFilterPopupContent Content => GetContent<MarketSaleFilterPopupContent>() ?? new();

    public void ShowFriendsPanel() => PopupManager.Instance.Show(
        MarketFriendFilterPopup.Id, new MarketFriendFilterPopupContent { StatePopup = MarketFriendFilterPopupContent.State.MarketState });

    /// <summary>The friend picker has set <see cref="PrivateFilterUserId"/>.</summary>
    public void SpecialFilter()
    {
        Log.Info($"SpecialFILTER: {PrivateFilterUserId}");
        if (PrivateFilterUserId != 0)
            ShowSpecialText(PrivateFilterUserId);
        // With an id the friend option goes on and the others off; with 0 it goes off and the
        // others stay as they are.
        Choose(_someFriendOnly, PrivateFilterUserId != 0);
    }

    protected override void OnCreate()
    {
        // Set before the handlers are attached, so a choice exists from the start and HideBefore
        // has something to write even if nothing is clicked.
        _allUsers.SetSilently(true);
        foreach (var toggle in Toggles)
            toggle.Changed.Add(isOn => OnToggled(toggle, isOn));
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        var content = Content;
        _blocker.SetActive(content.IsShowCast);
        ShowSpecialText(0);
        if (!content.IsShowCast)
            return;

        // Emptied first, because the checkboxes still hold the player's last choice and the switch
        // below turns on one at most.
        foreach (var toggle in Toggles)
            toggle.SetSilently(false);
        switch (content.VisibilityBase)
        {
            case GlobalMarketSpecialStallVisibility special:
                _someFriendOnly.SetSilently(true);
                ShowSpecialText(special.UserId);
                break;
            case GlobalMarketPrivateStallVisibility:
                _friendsAndAlliances.SetSilently(true);
                break;
            case GlobalMarketPublicStallVisibility:
                _allUsers.SetSilently(true);
                break;
        }
    }

    // Looking at a stall's buyers writes too: the next stall is then of the same kind.
    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        if (WindowsManager.Instance.GetWindowById<MarketStorageWindow>(MarketStorageWindow.Id) is not { } stock)
            return;

        // Choose leaves one checkbox on at most, so no more than one of these three tests writes.
        // With none on, the window keeps the Filter it had.
        if (_allUsers.IsOn)
            stock.Filter = new GlobalMarketPublicStallVisibility();
        if (_friendsAndAlliances.IsOn)
            stock.Filter = new GlobalMarketPrivateStallVisibility { IsAllianceVisible = true, IsFriendsVisible = true };
        // Nobody has the id 0: such a stall would be offered to nobody.
        if (_someFriendOnly.IsOn && PrivateFilterUserId != 0)
            stock.Filter = new GlobalMarketSpecialStallVisibility { UserId = PrivateFilterUserId };
    }

    private void OnToggled(Toggle toggle, bool isOn)
    {
        // Going off needs no work: the others are touched only when one goes on.
        if (!isOn)
            return;

        Choose(toggle, true);
        if (toggle == _someFriendOnly)
            ShowFriendsPanel();
    }

    /// <summary>
    /// When isOn is true, chosen goes on and the rest go off; when false, chosen goes off and the
    /// rest keep their state. With everybody on, Choose(friends, true) gives off, on, off. It sets
    /// them silently, so that OnToggled is not entered again for each change.
    /// </summary>
    private void Choose(Toggle chosen, bool isOn)
    {
        foreach (var toggle in Toggles)
            toggle.SetSilently(toggle == chosen ? isOn : toggle.IsOn && !isOn);
    }

    private void ShowSpecialText(int userId) => _specialText.Text = userId == 0
        ? MarketWindow.Key("one_friend").GetLocalizedString()
        : $"{MarketWindow.Key("one_friend").GetLocalizedString()}: {userId}";

    [Template(Id)]
    private static MarketSaleFilterPopup Template()
    {
        var popup = Kit.Popup<MarketSaleFilterPopup>(MarketWindow.Key("who_buys"), popup =>
        [
            Kit.Body(MarketWindow.Key("who_buys_text"), 640),
            Kit.Area(640, 300,
                Kit.Column(20,
                    Choice(popup._allUsers = Kit.Checkbox(), Kit.Body(MarketWindow.Key("everybody"), 500, Align.Left), "Everybody"),
                    Choice(popup._friendsAndAlliances = Kit.Checkbox(), Kit.Body(MarketWindow.Key("friends"), 500, Align.Left), "FriendsOnly"),
                    Choice(popup._someFriendOnly = Kit.Checkbox(), popup._specialText = Kit.Body(width: 500, align: Align.Left), "OneFriend")),
                popup._blocker = new HitArea().Named("Blocker").Stretched().Node),
            Kit.Button(MarketWindow.Key("done"), popup.Hide, Hue.Blue),
        ]);
        // The title's parent is moved as a whole; the place it has now is the end of the motion,
        // and the start lies HeaderRise away, so an end at (0, -30) starts from (0, 10).
        var header = (UiNode)popup.Frame.Title.Node.Parent!;
        MarketAnimation.Attach<MarketSaleFilterPopupAnimation>(popup, motion =>
            (motion.Header, motion.EndHeaderPos, motion.StartHeaderPos) = (header, header.AnchoredPosition, header.AnchoredPosition + HeaderRise));
        return popup;
    }

    private static readonly Vector2 HeaderRise = new(0, 40);

    private static RowLayout Choice(Toggle toggle, Label text, string name) => Kit.Row(20, toggle.Named(name), text);
}
