/*
 * Runs the top of the HUD and opens the windows and popups behind its buttons. Showing it reads
 * every value once and subscribes to the events that keep them current; hiding it unsubscribes, so
 * the next showing has to read them all afresh. A new profile, while the window is open, goes
 * through the same hide and show steps. Each frame it also checks whether the buttons must make
 * way for a window, and brings the maintenance countdown up to date.
 */
using GameGiftType = Garnock.Domain.Model.Data.Gifts.GiftType;

namespace Hollowmere.Client.Ui.Hud;

/// <summary>The top of the HUD: level, population and wallet, and the small buttons that go with them.</summary>
internal sealed partial class GameWindow : Window
{
    public const string Id = "GameUI";

    /// <summary>
    /// Bit 29 of the profile's TutorialStep, which is tested as a set of flags and not compared as
    /// a number.
    /// </summary>
    private const int TaskTutorialBit = 1 << 29;
    private const int EditModeLevel = 4;
    private const int ReadyBuffButtons = 9;
    /// <summary>
    /// Keeps the countdown within bounds when the start lies very far ahead.
    /// </summary>
    private const int LongestCountdown = 999_999_999;
    private const string MaintenancePopupId = "Maintenance";

    [Wired] private LaboratoryBuffButton _buffBuffPrototype;
    [Wired] private Node _schemasGrid;
    [Wired] private StateMachine _giftAnimator;
    [Wired] private Node? _giftButton;
    [Wired] private Label? _giftsCounterLabel;
    [Wired] private AnimationObjectBase _showGameUIAnimation;
    [Wired] private AnimationObjectBase _hideGameUIAnimation;
    [Wired] private Image _userAvatar;
    [Wired] private Node _userAvatarContainer;
    [Wired] private Node _editButton;
    [Wired] private Node _wheelButton;
    [Wired] private Node _techWorks;
    [Wired] private Label _techWorksTimer;
    /// <summary>
    /// Made by the first UpdateBuffs and then kept.
    /// </summary>
    private ObjectPool<LaboratoryBuffButton>? _buffPtototypePool;
    /// <summary>
    /// What the last slide did, so that KeepButtonsClearOfWindows starts an animation only on a
    /// change.
    /// </summary>
    private bool _areButtonsAway;

    [Wired] public Node BuffsContainer { get; private set; }

    // Places on the HUD for others to attach to.
    public UiNode? BarnIcoPosition { get; set; }

    public UiNode? PopupContainer { get; set; }

    public UiNode? SchemaButton { get; set; }

    public UiNode BuffLayoutTransform => (UiNode)_schemasGrid;

    // The tutorial shows and hides these.
    [Wired] public Node LevelPanel { get; private set; }
    [Wired] public Node PopulationPanel { get; private set; }
    [Wired] public Node CashPanel { get; private set; }
    [Wired] public Node CoinsPanel { get; private set; }
    [Wired] public Node SettingsButton { get; private set; }

    /// <summary>Until then the buttons that lead out of the tutorial's way do nothing.</summary>
    public static bool TaskTutorialCompleted => (Profile.TutorialStep & TaskTutorialBit) != 0;

    private static GameRoot Root => GameRoot.Instance;
    /// <summary>
    /// Read anew at each use, so that after a change of profile no method works with the old one.
    /// </summary>
    private static UserProfile Profile => Root.UserProfile;
    private static WindowsManager Windows => WindowsManager.Instance;
    private static bool IsInOwnCity => Windows.IsShown(PlayerCity.Id, QueueLevel.GameStates);

    public static void ShowIapWindow(IAPManager.StoreType type) =>
        Windows.ShowByUID("IapWindow", new IAPWindowContent(Root.IAPManager.GetStore(type), "", "", false));

    public void OnEditButtonClick() => Windows.ShowByUID("EditMode");

    public void ShowMailWindow() => Windows.ShowByUID("MailWindow", removeFirst: false);

    public void ShowSettings() => Windows.ShowByUID("SettingsWindow");

    public void OnGiftsButtonClick() => Windows.ShowByUID("GiftsWindow");

    public void OnTaskButtonClick() => Windows.ShowByUID("TaskWindow");

    public void ShowGemsPopup() => PopupManager.Instance.Show("GemsPopup", singleMode: true);

    public void ClickCoinsButton() => OpenStore(IAPManager.StoreType.Coins);

    public void ClickCashButton() => OpenStore(IAPManager.StoreType.Cash);

    /// <summary>
    /// Needs both the finished task tutorial and, through ShowOverCity, the player's own city with
    /// no window over it.
    /// </summary>
    public void OnExpButtonClick()
    {
        if (TaskTutorialCompleted)
            ShowOverCity(ExpInfoPopup.Id);
    }

    public void OnPopulationButtonClick() => ShowOverCity("PopulationInfoPopup");

    public void ShowTechWorksPopup()
    {
        if (TaskTutorialCompleted)
            PopupManager.Instance.Show(MaintenancePopupId, singleMode: true);
    }

    /// <summary>
    /// Each animation takes over from the other, so a window that closes while the buttons are
    /// still leaving turns them back.
    /// </summary>
    public void ShowButtonsAnim() => _showGameUIAnimation.PlayInsteadOf(_hideGameUIAnimation);

    public void HideButtonAnim() => _hideGameUIAnimation.PlayInsteadOf(_showGameUIAnimation);

    /// <summary>Nothing here depends on the tutorial's progress.</summary>
    public void UpdateAvailableButtons()
    {
    }

    /// <summary>Waits until the player's picture is the one from their social network, and shows it.</summary>
    public IEnumerator DoSocialAvatartApply()
    {
        // Looks once a frame and has no time limit: it goes on for as long as the avatar is of
        // another type.
        while (Profile.Avatar.Type != AvatarType.Social)
            yield return null;
        UpdateAvatar();
    }

    public void SetTechWorks(int timeleft)
    {
        _techWorks.SetActive(true);
        _techWorksTimer.Text = TextUtils.SecondsToString(timeleft, 2);
        // The start has come, or is a second away, and the end has not. The caller clamps the time
        // left, so it stays at 0 during the whole maintenance.
        var isUnderWay = timeleft <= 1 && Root.MaintenanceEndTime > Profile.Time;
        // This runs every frame, so only a closed popup is shown. If the player closes it during
        // the maintenance, it comes back on the next frame.
        if (isUnderWay && PopupManager.Instance.GetPopup(MaintenancePopupId) is { WindowState: WindowState.Closed } popup)
            PopupManager.Instance.Show(popup, singleMode: true);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        UpdateBuffs();
        UpdateGiftsCounter();
    }

    protected override void ShowAfter()
    {
        // The level goes last, so that past the last level the bar stands full as it did before the town was left.
        UpdateExperience();
        UpdateLevel();
        UpdatePopulation();
        // Paired with the Unsubscribe in HideAfter. A second call without it would run every
        // handler twice for each event.
        Subscribe();
        UpdateEditButton();
        UpdateWheelButton();
        UpdateAvatarVisibility();
        UpdateAvatar();
        HardUpdateCurrencies();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Unsubscribe();
    }

    protected override void OnUserProfileChanged()
    {
        // A closed window needs nothing, since its next showing reads the new profile anyway.
        if (!IsOpen)
            return;

        // Hiding first drops the old subscriptions, which ShowAfter then makes again.
        HideAfter();
        ShowBefore(new WindowEventArgs());
        ShowAfter();
    }

    protected override void OnUpdate()
    {
        KeepButtonsClearOfWindows();
        if (Root.MaintenanceStartTime is { } start)
            SetTechWorks(Math.Clamp(start - Profile.Time, 0, LongestCountdown));
        else
            _techWorks.SetActive(false);
    }

    private static void OpenStore(IAPManager.StoreType type)
    {
        if (TaskTutorialCompleted)
            ShowIapWindow(type);
    }

    private static void ShowOverCity(string popupId)
    {
        // These popups explain the player's own town, so the click does nothing elsewhere or while
        // a window is up.
        if (IsInOwnCity && !Windows.IsShownAny())
            PopupManager.Instance.Show(popupId);
    }

    /// <summary>
    /// Whatever is added here must also be removed in Unsubscribe, or a hidden HUD would go on
    /// reacting to it.
    /// </summary>
    private void Subscribe()
    {
        var client = EventMessenger.Instance;
        var rules = client.GameEvents;
        rules.LaboratoryBuffAdded += OnBuffsChanged;
        rules.LaboratoryBuffRemoved += OnBuffsChanged;
        rules.LevelChanged += OnLevelChanged;
        rules.XpChanged += OnXpChanged;
        rules.PopulationChanged += OnPopulationChanged;
        // Three events share one handler, because a change of the maximum alters the share that
        // both bars show.
        rules.PredictedPopulationChanged += OnPopulationChanged;
        rules.MaxPopulationChanged += OnPopulationChanged;
        rules.CashChanged += OnCashChanged;
        rules.CoinsChanged += OnCoinsChanged;
        client.RewardTaked.Add(OnRewardTaked);
        client.RewardArrived.Add(OnRewardArrived);
        client.RewardDeparted.Add(OnRewardDeparted);
        client.UserPictureChanged.Add(UpdateAvatar);
        Root.SettingsManager.AdvancedSettingsChanged.Add(UpdateAvatarVisibility);
        Root.MBGame.GiftsManager.GiftsUpdatedEvent.Add(UpdateGiftsCounter);
        Windows.WindowShown.Add(OnWindowShown);
        // The wheel button is checked again at each update of the timer, so it appears without the
        // HUD being reopened.
        Root.MBTimer.TimeUpdated.Add(UpdateWheelButton);
    }

    private void Unsubscribe()
    {
        var client = EventMessenger.Instance;
        var rules = client.GameEvents;
        rules.LaboratoryBuffAdded -= OnBuffsChanged;
        rules.LaboratoryBuffRemoved -= OnBuffsChanged;
        rules.LevelChanged -= OnLevelChanged;
        rules.XpChanged -= OnXpChanged;
        rules.PopulationChanged -= OnPopulationChanged;
        rules.PredictedPopulationChanged -= OnPopulationChanged;
        rules.MaxPopulationChanged -= OnPopulationChanged;
        rules.CashChanged -= OnCashChanged;
        rules.CoinsChanged -= OnCoinsChanged;
        client.RewardTaked.Remove(OnRewardTaked);
        client.RewardArrived.Remove(OnRewardArrived);
        client.RewardDeparted.Remove(OnRewardDeparted);
        client.UserPictureChanged.Remove(UpdateAvatar);
        Root.SettingsManager.AdvancedSettingsChanged.Remove(UpdateAvatarVisibility);
        Root.MBGame.GiftsManager.GiftsUpdatedEvent.Remove(UpdateGiftsCounter);
        Windows.WindowShown.Remove(OnWindowShown);
        Root.MBTimer.TimeUpdated.Remove(UpdateWheelButton);
    }

    // The counters are drawn over the windows; the buttons would cover them.
    private void KeepButtonsClearOfWindows()
    {
        // Equal means that the buttons are already where they should be. When a window opens, the
        // flag is still false and differs, so it flips and the buttons leave once; the next frame
        // finds both true.
        if (_areButtonsAway == Windows.IsShownAny())
            return;

        _areButtonsAway = !_areButtonsAway;
        if (_areButtonsAway)
            HideButtonAnim();
        else
            ShowButtonsAnim();
    }

    private void OnWindowShown(Window window)
    {
        // Whether this is the player's own city depends on the window shown at this level, so
        // other windows can't change the edit button.
        if (window.QueueLevel == QueueLevel.GameStates)
            UpdateEditButton();
    }

    // The wheel comes with the house of luck, once that is built.
    private void UpdateWheelButton() => _wheelButton.SetActive(Profile.WheelOfLuck is not null);

    /// <summary>
    /// A rise in level and a change of city both alter this, so OnLevelChanged and OnWindowShown
    /// each call it.
    /// </summary>
    private void UpdateEditButton() => _editButton.SetActive(IsInOwnCity && Profile.Level >= EditModeLevel);

    private void OnBuffsChanged(City city, LaboratoryBuffArgs args) => UpdateBuffs();

    private void UpdateBuffs()
    {
        _buffPtototypePool ??= new(_buffBuffPrototype, ReadyBuffButtons, _schemasGrid);
        // Every button goes back before any is taken, so those of buffs that have ended don't stay
        // in the column.
        _buffPtototypePool.PushAll();
        // Without a laboratory the list is empty, and the column is hidden.
        var buffs = Root.API.Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory)?.Buffs ?? [];
        BuffsContainer.SetActive(buffs.Count > 0);
        foreach (var buff in buffs)
            _buffPtototypePool.PopLast().Buff = buff;
    }

    private void UpdateGiftsCounter()
    {
        // Gifts from friends all count, the others only if they are for a daily quest: 3 from
        // friends, 2 for quests and 4 of other types make 5.
        var count = Profile.FriendGifts.Count + Profile.Gifts.Values.Count(gift => gift.Type == GameGiftType.DailyQuestCompleted);
        _giftButton?.SetActive(count > 0);
        _giftsCounterLabel?.Text = $"{count}";
        // Played only after the button has been switched on above, as the animated icon is part of
        // it.
        if (count > 0)
            _giftAnimator.Play("box_idle");
    }

    private void UpdateAvatarVisibility() =>
        _userAvatarContainer.SetActive(Root.SettingsManager.AdvancedSettings[AdvandedSettingsType.ShowAvatarInGame]);

    /// <summary>
    /// The picture comes through a callback. The offsets follow the avatar's type when that runs,
    /// not when the picture was asked for.
    /// </summary>
    private void UpdateAvatar() => Root.AvatarsManager.GetUserPicture(Profile.Avatar, Profile.Id, picture =>
    {
        _userAvatar.Sprite = picture;
        _userAvatar.UiNode.OffsetMin = new Vector2(-5, -5);
        // Positive values push the edges 5 beyond the frame, where the mask crops them. A picture
        // that isn't social keeps its top edge 4.4 inside instead.
        _userAvatar.UiNode.OffsetMax = new Vector2(5, Profile.Avatar.Type == AvatarType.Social ? 5 : -4.4f);
    });
}
