/*
 * Holds two dialogs for the mine's treasures, each filled from a content object that its opener
 * supplies. The lock box popup shows texts, an icon and a price, and its button accepts, then
 * hides it. The bottle popup chooses icon and amount by the reward's type when it opens, and
 * raises RewardTaked for that same reward when it closes.
 */
namespace Hollowmere.Client.Features.DrillingStations;

internal sealed class DrillingStationLockBoxPopupContent : PopupContentBase
{
    public string Title { get; set; } = "";

    public string Tooltip { get; set; } = "";

    public Sprite? Icon { get; set; }

    public string ButtonTooltip { get; set; } = "";

    /// <summary>
    /// May stay empty: the cash chest leaves it so and writes its price into ButtonTooltip instead.
    /// </summary>
    public List<ProfileRequirementBase> Requirements { get; set; } = [];
}

/// <summary>Asks whether to pay for opening a locked chest of the mine. Closing it leaves the chest where it lies.</summary>
internal sealed partial class DrillingStationLockBoxPopup : Popup
{
    public const string Id = "DrillingStationLockBoxPopup";

    [Wired] private Label _title;
    [Wired] private Label _tooltip;
    [Wired] private Image _icon;
    [Wired] private ActionButton _actionButton;

    public ActionButton ActionButton => _actionButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Added at creation and not in ShowAfter, where each showing would add the handler once
        // more.
        _actionButton.Released.Add(OnActionButtonRelease);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<DrillingStationLockBoxPopupContent>();
        _title.Text = content.Title;
        _icon.Sprite = content.Icon;
        // Set both ways, so an icon hidden for one content comes back for the next that has one.
        _icon.Node.SetActive(content.Icon is not null);
        _tooltip.Text = content.Tooltip;
        // Without requirements the price is empty, and the button reads two spaces followed by
        // ButtonTooltip.
        var price = content.Requirements.Count == 0 ? "" : TextUtils.RequirementsToString(content.Requirements, "{0} {1}", " ");
        _actionButton.Set($"{price}  {content.ButtonTooltip}", content.Requirements);
    }

    private void OnActionButtonRelease()
    {
        // The yes is given before the popup hides, and DiveWorkingWindow is closed last, if it
        // exists and is open.
        Accept();
        Hide();
        if (WindowsManager.Instance.GetWindowById("DiveWorkingWindow") is { IsOpen: true })
            WindowsManager.Instance.CloseByUID("DiveWorkingWindow");
    }
}

internal sealed class BottlePopupContent(RewardBase? reward) : WindowContentBase
{
    public RewardBase? Reward => reward;
}

/// <summary>What a message in a bottle held. The rules have paid it already; closing the popup flies it to the counters.</summary>
internal sealed partial class TakeBottlePopup : Window
{
    public const string Id = "OpenBottleWindow";

    [Wired] private Image _icon;
    [Wired] private Label _rewardValue;

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        // Other reward types, and null, leave icon and amount untouched.
        switch (RequireContent<BottlePopupContent>().Reward)
        {
            case CashReward cash:
                (_icon.Sprite, _rewardValue.Text) = (Sprites.Get("Icons/Cash"), $"{cash.Cash}");
                break;
            case CoinsReward coins:
                (_icon.Sprite, _rewardValue.Text) = (Sprites.Get("Icons/Coins"), $"{coins.Coins}");
                break;
            case MaterialReward goods:
                _rewardValue.Text = $"{goods.Count}";
                // A product without an asset sets the amount only.
                if (GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(goods.Product.Id, out var asset))
                    _icon.Sprite = asset.Sprite;
                break;
        }
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // Other finds raise this event at the tap; a bottle's waits until here and starts from the
        // icon's position. An empty bottle raises nothing.
        if (RequireContent<BottlePopupContent>().Reward is { } reward)
            EventMessenger.Instance.RewardTaked.Raise(this, new() { Rewards = [reward], CanvasPosition = _icon.Node.Position.XY() });
    }
}
