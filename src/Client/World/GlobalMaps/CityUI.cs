namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The label of a town on the map: its name, its order, and whether it could become a friend.</summary>
internal sealed class CityUI : Component
{
    /// <summary>The name's pill, as wide as most names need; a longer name widens it rather than shrink under the least size.</summary>
    private const float PillWidth = 204;

    private const float NameInset = 12;

    private const float PillHeight = 36;

    private const float PillY = -62;

    /// <summary>
    /// The marks stand small on the corners of the town's own picture just over its name, the order on the left and the friendship
    /// on the right: the names of the towns around come in over the picture's far side and its ends, and its middle is left to the
    /// tap that chooses the town.
    /// </summary>
    private const float MarkScale = 0.4f;

    private const float MarkReach = 44;

    private const float MarkHeight = -14;

    private const float MarkHalfHeight = 111 / 2f * MarkScale;

    /// <summary>
    /// How far under its small picture a mark still takes a tap, in the picture's own size: down to the top of the town's own name,
    /// whose taps stay the name's. Only that way is free: the names of the towns around come in just over the marks and just past
    /// their far sides.
    /// </summary>
    private const float MarkReachDown = (MarkHeight - MarkHalfHeight - (PillY + PillHeight / 2)) / MarkScale;

    /// <summary>
    /// How far over its small picture a mark takes a tap while a guide's arrow points down at it: up to where the arrow's tip is
    /// seen as it bobs, which is where a player aims. Only then, as a guide lets nothing else on the map take a tap.
    /// </summary>
    private const float MarkReachUp = Arrow.SeenTipRise / MarkScale;

    [Wired] private Label _cityName;
    [Wired] private UiNode _inviteSendedNotification;
    [Wired] private Node _notificationsContainer;

    public GlobalMapCity City { get; private set; } = null!;

    /// <summary>Where a guide's arrow stands to point at one of the marks, its tip this far over the mark's top.</summary>
    public static Vector2 OverMark(float gap) => new(0, MarkHalfHeight + gap);

    /// <summary>Lets one of the marks take a tap up to the tip of a guide's arrow over it, or no more.</summary>
    public static void ReachUpToTheArrow(UiNode mark, bool reaches) => ((UiNode)mark.Find("ArrowReach")!).SetActive(reaches);

    /// <summary>Whose orders count. Friendships are always the real player's.</summary>
    public UserProfile UserProfile { get; set; } = null!;

    /// <summary>The pill that bears the town's name.</summary>
    public UiNode NamePlate => (UiNode)_cityName.Node.Parent!;

    /// <summary>The mark of an order.</summary>
    [Wired] public UiNode Notification { get; private set; }

    [Wired] public UiNode NotificationAddFriend { get; private set; }

    public bool HasOrder
    {
        get => Notification.Active;
        set => Notification.SetActive(value);
    }

    public void Set(GlobalMapCity city, UserProfile profile)
    {
        (City, UserProfile) = (city, profile);
        _cityName.Text = BuiltInTowns.Find(city.User.UserId)?.Name ?? TownName.Shown(city.User.CityName);
        ((UiNode)_cityName.Node.Parent!).SetSize(Axis.X, MathF.Max(PillWidth, _cityName.Measure(_cityName.Text).X + 2 * NameInset));
        HasOrder = profile.TrainOrders?.GetOrderByUserId(city.User.UserId) is not null;
        Node.Require<TransformUI>().AttachedTransform = city.Node;
        ShowMarks();
    }

    public void OnClick() => GlobalMapMessenger.Instance.ClickCity.Raise(this, new ClickCityEventArgs(City, ClickType.SingleTap));

    public void OnSendOrderClick() => SelectWindow.OpenFor(UserProfile, City.User.UserId);

    public void OnNotificationClick()
    {
        if (HasOrder)
            OnSendOrderClick();
    }

    protected override void OnStart()
    {
        GlobalMapMessenger.Instance.ClickCity.Add(OnClickCity);
        WindowsManager.Instance.WindowHided.Add(OnWindowHided);
    }

    protected override void OnDestroy()
    {
        GlobalMapMessenger.Instance.ClickCity.Remove(OnClickCity);
        WindowsManager.Instance.WindowHided.Remove(OnWindowHided);
    }

    // The marks give way to the town's panel, and come back up to date when it, or any window, has gone.
    private void OnClickCity(SceneObject sender, ClickCityEventArgs args)
    {
        if (args.City != City || args.ClickType != ClickType.SingleTap)
            return;

        _notificationsContainer.SetActive(false);
        if (WindowsManager.Instance.GetWindowById(GlobalMapPanel.Id) is GlobalMapPanel panel)
            GameRoot.Instance.InvokeDelay(() => panel.CurrentSelectedCityUI?.Hided.Add(OnPanelHided), 0);
    }

    private void OnPanelHided(SelectedCityUI panel) => ShowHiddenMarks();

    private void OnWindowHided(Window window) => ShowHiddenMarks();

    private void ShowHiddenMarks()
    {
        if (!_notificationsContainer.Active)
            ShowMarks();
    }

    private void ShowMarks()
    {
        var friendship = GameRoot.Instance.UserProfile.Friendship;
        var isStranger = !friendship.Friends.ContainsKey(City.User.UserId);
        var isInvited = friendship.Outcomings.ContainsKey(City.User.UserId);
        _inviteSendedNotification.SetActive(isStranger && isInvited);
        NotificationAddFriend.SetActive(isStranger && !isInvited);
        _notificationsContainer.SetActive(true);
    }

    [Template(nameof(CityUI))]
    private static CityUI Template()
    {
        var label = new CityUI { _cityName = Kit.Outlined(size: 22).Stretched(new Insets(NameInset, 3)) };
        label._cityName.IsRich = false;
        label._cityName.Wraps = false;
        label._notificationsContainer = Kit.Area(0, 0,
            Mark(label.Notification = Kit.Clickable(Kit.Bubble(out _, "Icons/Crate").Named("Order").At(0, 0), label.OnNotificationClick).UiNode, -MarkReach),
            Mark(label.NotificationAddFriend = Kit.Clickable(Kit.Bubble(out _, "Icons/Friends").Named("Stranger").At(0, 0), label.OnClick).UiNode, MarkReach),
            Mark(label._inviteSendedNotification = Kit.Clickable(Kit.Bubble(out _, "Icons/Mail").Named("Invited").At(0, 0), label.OnClick).UiNode, MarkReach));
        return label.Sized(0, 0).Also(new TransformUI()).Holding(
            Kit.Clickable(Kit.Picture("Ui/Pill", PillWidth, PillHeight, label._cityName).Named("CityName").At(0, PillY), label.OnClick),
            label._notificationsContainer);

        // A pressed button sets its own scale, so the mark is made small by a holder of its own.
        static UiNode Mark(UiNode mark, float x)
        {
            mark.Holding(Kit.Area(mark.Size.X, mark.Size.Y + MarkReachDown).Also(new HitArea()).Named("Reach").At(0, -MarkReachDown / 2),
                Kit.Area(mark.Size.X, MarkReachUp).Also(new HitArea()).Named("ArrowReach").At(0, (mark.Size.Y + MarkReachUp) / 2).Inactive());
            return Kit.Area(0, 0, mark).Named(mark.Name + "Place").Scaled(MarkScale).At(x, MarkHeight);
        }
    }
}
