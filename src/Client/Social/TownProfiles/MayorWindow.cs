/*
 * Fills the town hall's window before each showing, switches its tabs and scrolls to a chosen
 * achievement. ShowBefore deals out the achievement rows, refreshes the statistics and puts the
 * profile tab up. ShowAchievements shows the window and turns to the other tab, and returns it so
 * that the caller can scroll to a row. While the window is enabled it also follows changes of the
 * town's name.
 */
namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>The town hall's window: the town's profile on one tab, and the achievements on the other.</summary>
internal sealed partial class MayorWindow : Window, IKeepsInSight
{
    public const string Id = "Mayor";

    /// <summary>
    /// At or below this position, counted from the bottom of the list, ScrollTo goes
    /// ListEndOvershoot further down.
    /// </summary>
    private const float ListEnd = 0.2f;
    private const float ListEndOvershoot = 0.06f;

    /// <summary>
    /// The rows in use, in the order of AchievementTypes. They are filled by ShowBefore and dropped
    /// by HideBefore, so the scroll methods find rows only in between.
    /// </summary>
    private readonly List<UIAchievementsUnlockElement> _listAchievement = [];

    [Wired] private Node _profilePanel;
    [Wired] private Node _achievementsPanel;
    [Wired] private Image _avatarPicture;
    [Wired] private Label _townNameText;
    [Wired] private Label _levelCount;
    [Wired] private UIProfileUnlockElement[] _statistics;
    [Wired] private UIAchievementsUnlockElement _achievementPrototype;
    [Wired] private Node _achievementsContainer;
    [Wired] private ScrollView _scroll;

    [Wired] public Button AvatarButton { get; private set; }
    [Wired] public Button EditButton { get; private set; }

    /// <summary>The achievements tab as the profile shows it; it goes with that panel.</summary>
    [Wired] public Button AchButton { get; private set; }
    [Wired] public Label Profile_AchievementsTab { get; private set; }

    /// <summary>
    /// The panel's active state is the record of the chosen tab; there is no separate field to keep
    /// in step.
    /// </summary>
    public bool IsProfileActiveTab => _profilePanel.Active;

    /// <summary>
    /// How other mayors see the town, which the guide's words about it leave in sight: the portrait she asks to be clicked, the
    /// town's name and its level.
    /// </summary>
    public IEnumerable<UiNode> InSight => [AvatarButton.UiNode, (UiNode)_townNameText.Node.Parent!, (UiNode)_levelCount.Node.Parent!];

    private static GameRoot Root => GameRoot.Instance;
    private static UserProfile Profile => Root.UserProfile;
    /// <summary>
    /// Made on first use, because the prototype and the container are not wired yet when the window
    /// is constructed.
    /// </summary>
    private ObjectPool<UIAchievementsUnlockElement> Rows => field ??= new(_achievementPrototype, 0, _achievementsContainer);

    public static LocalizationKey Key(string token) => new(LangSection.Windows, token);

    public static MayorWindow ShowAchievements()
    {
        var window = (MayorWindow)WindowsManager.Instance.ShowByUID(Id)!;
        // ChangeTab only toggles; it lands on the achievements because ShowBefore has put the
        // profile tab up.
        window.ChangeTab();
        return window;
    }

    public void ChangeTab()
    {
        ShowTab(isProfile: !IsProfileActiveTab);
        AudioManager.Play("ui_button_tap2");
    }

    public void ScrollToAchievement(AchievementType type) => ScrollTo(_listAchievement.Find(row => row.AchievementType == type));

    public void ScrollToFirstReadyAchievement() => ScrollTo(_listAchievement.Find(row => row.HasReward));

    protected override void ShowBefore(WindowEventArgs args)
    {
        FillAchievements();
        Array.ForEach(_statistics, cell => cell.Refresh());
        ShowTab(isProfile: true);
        ShowTownName();
        _levelCount.Text = $"{Profile.Level}";
        // The picture is delivered through a callback, so the one from before may stand until it
        // comes.
        Root.AvatarsManager.GetUserPicture(Profile.Avatar, Profile.Id, picture => _avatarPicture.Sprite = picture);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // Only the list is emptied; the rows go back to the pool with the next FillAchievements.
        _listAchievement.Clear();
    }

    protected override void OnEnable() => EventMessenger.Instance.GameEvents.CityNameChanged += OnNameChanged;

    protected override void OnDisable() => EventMessenger.Instance.GameEvents.CityNameChanged -= OnNameChanged;

    private void FillAchievements()
    {
        var data = Root.Data.Get<AchievementsDataManager>();
        // Gives back the rows of the last showing, so that they are used again and don't pile up
        // in the container.
        Rows.PushAll();
        _listAchievement.Clear();
        foreach (var type in data.AchievementTypes)
        {
            var row = Rows.PopLast();
            _listAchievement.Add(row);
            row.Init(data.AchievementAsset[type], data.AchievementProps[type]);
        }
    }

    private void ShowTab(bool isProfile)
    {
        _profilePanel.SetActive(isProfile);
        _achievementsPanel.SetActive(!isProfile);
    }

    private void ScrollTo(UIAchievementsUnlockElement? row)
    {
        // Find gives null when no row fits, for example when no reward is waiting; the list then
        // stays where it is.
        if (row is null)
            return;

        // The rows and the tab may just have changed, so the layout is settled before a scroll
        // position is set against it.
        Frame.Body.LayoutNow();
        // The first row gives 1, the top of the list. With ten children, index 5 gives 0.5 and is
        // used as it is; index 9 gives 0.1, which the overshoot lowers to 0.04. The clamp catches
        // results below zero in longer lists.
        var position = 1 - (float)row.Node.SiblingIndex / _achievementsContainer.Children.Count;
        _scroll.NormalizedY = Maths.Clamp01(position > ListEnd ? position : position - ListEndOvershoot);
    }

    private void ShowTownName() => _townNameText.Text = Profile.CityName;

    private void OnNameChanged(City city, ValueChangedArgs<string> args) => ShowTownName();

    private void OnChangeNameButton() => PopupManager.Instance.Show("TownNamePopup");

    private void OnAvatarButtonClick() => WindowsManager.Instance.ShowByUID(AvatarsWindow.Id);
}
