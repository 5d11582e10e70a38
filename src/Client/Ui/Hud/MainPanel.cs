/*
 * Turns presses on the HUD's buttons into windows. Apart from the special offers, the handlers go
 * through OpenGuarded or call CheckDelay themselves, and so share _inputDelay, which OnUpdate
 * counts down. Around this stands the panel's own cycle: ShowBefore refuses while locked,
 * ShowAfter subscribes and refreshes the buttons, HideBefore unsubscribes, and a changed profile
 * unsubscribes and runs ShowAfter again while the panel is open. SlideIn and SlideOut move the
 * buttons back and aside without closing the panel.
 */
using Hollowmere.Client.Features.Airports;
using Hollowmere.Client.Features.TradeExchanges;
using Hollowmere.Client.Social.Chat;

namespace Hollowmere.Client.Ui.Hud;

/// <summary>The HUD's buttons to the main windows. It steps aside while a window is open.</summary>
internal sealed partial class MainPanel : Window
{
    public const string Id = "MainMenuPanel";
    public const string FriendsId = "FriendsWindow";

    private const float RepeatGuardSeconds = 0.3f;

    private static readonly LocalizationKey GlobalMapLevelKey = new(LangSection.UI_Elements, "hud_global_map_level");
    private static readonly LocalizationKey ToBeContinuedTitle = new(LangSection.Popups, "to_be_continued_title");
    private static readonly LocalizationKey ToBeContinuedText = new(LangSection.Popups, "to_be_continued_text");

    [Wired] private AnimationObjectBase _showPanelAnimation;
    [Wired] private AnimationObjectBase _hidePanelAnimation;
    /// <summary>
    /// Seconds left until a button answers again. It may end slightly below zero, which counts as
    /// run out.
    /// </summary>
    private float _inputDelay;

    /// <summary>While the tutorial has it set, the panel refuses to show.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The buttons have stepped aside for the open friends' strip, and the chat bubble waits until they are back.</summary>
    public bool IsAsideForFriends => Friends is { IsPanelShow: true };

    [Wired] public Button ShopButton { get; private set; }
    [Wired] public Button TaskButton { get; private set; }
    [Wired] public Button QuestButton { get; private set; }
    [Wired] public Button LeaderBoardButton { get; private set; }
    [Wired] public Button ChatButton { get; private set; }
    [Wired] public UiNode GlobalMapButton { get; private set; }
    [Wired] public Node CopterButton { get; private set; }

    private static GameRoot Root => GameRoot.Instance;
    private static UserProfile Profile => Root.UserProfile;
    private static GameUtils Utils => Root.API.Utils;
    private static WindowsManager Windows => WindowsManager.Instance;

    /// <summary>The guard that all the buttons share: false while it runs, and otherwise it starts.</summary>
    public bool CheckDelay()
    {
        // A refused press doesn't restart the guard: after one at 0 s, a press at 0.2 s is dropped
        // and one at 0.4 s gets through.
        if (_inputDelay > 0)
            return false;

        _inputDelay = RepeatGuardSeconds;
        return true;
    }

    public void OnShopButtonClick() => OpenGuarded(ShopWindow.Id);

    public void OnAcceptButtonClick() => OnShopButtonClick();

    public void OnTaskButtonClick() => OpenGuarded(QuestsOf(QuestType.Guide).Any() ? "TaskWindow" : "DailyEventWindow");

    public void OnQuestsButtonClick()
    {
        // OpenGuarded starts the guard itself, so CheckDelay is called only in the other branch.
        // Called ahead of both, it would make OpenGuarded refuse its own press.
        if (QuestsOf(QuestType.Main).Any())
            OpenGuarded("QuestsWindow");
        else if (CheckDelay())
            ShowDialogue("Scientist", ToBeContinuedTitle, ToBeContinuedText, singleMode: true);
    }

    public void OnFriendsButtonClick() => OpenGuarded(FriendsId);

    public void OnChatButtonClick() => OpenGuarded("Chat", new ChatWindowContent { StartTab = ChatWindowTabType.Notifications });

    public void OnEditButtonClick() => OpenGuarded("EditMode");

    public void OnHelicopterButtonClick() => OpenGuarded("MapDelivery");

    public void OnTrainButtonClick()
    {
        // The source is noted only for a press that got through the guard.
        if (OpenGuarded("Airport", new AirportContent()))
            Root.AnalyticsManager.AirportOpenSource = "airport_btn";
    }

    public void OnTradeExchangeButtonClick() => OpenGuarded("TradeExchange", new TradeExchangeWindowContent(Profile, Root.API));

    public void OnLeaderboardButtonClick() => OpenGuarded("EventsLeaderboard");

    public void GlobalMap()
    {
        // Tested before the level, so the hint is guarded against repeated presses just as the map
        // is.
        if (!CheckDelay())
            return;

        if (Profile.Level >= SocialLevel)
        {
            Windows.ShowByUID("GlobalMapState", removeFirst: false);
            return;
        }

        var hint = new TutorialPopupContent { Text = GlobalMapLevelKey.GetLocalizedString(), AutoHide = true };
        PopupManager.Instance.Show("CharactPopupTopLeft", hint, singleMode: true);
    }

    public void OnSpecialOfferButtonClick() => ShowSpecialOffersWindowInternal(fromButton: true);

    public void OnPellicorIdButtonClick() => OpenGuarded("PellicorIdReward");

    protected override void OnCreate() => Showed.Add(OnShowed);

    protected override void OnUpdate()
    {
        if (_inputDelay > 0)
            _inputDelay -= Time.Delta;
    }

    protected override void ShowBefore(WindowEventArgs args) => args.Break = IsLocked;

    protected override void ShowAfter()
    {
        UpdateTransportButtons();
        // Needs an Unsubscribe before it runs again, or the handlers could be attached twice.
        // HideBefore and OnUserProfileChanged see to that.
        Subscribe();
        UpdateLevelGates();
        UpdateChatIndicator();
    }

    protected override void HideBefore(WindowEventArgs args) => Unsubscribe();

    protected override void OnUserProfileChanged()
    {
        // A closed panel holds no subscriptions, and its next show reads the new profile anyway.
        if (!IsOpen)
            return;

        Unsubscribe();
        ShowAfter();
    }

    private static IEnumerable<Quest> QuestsOf(QuestType type) => Profile.CurrentQuests.Where(quest => quest.Prop.QuestType == type);

    private static void ShowDialogue(string character, LocalizationKey title, LocalizationKey text, bool singleMode)
    {
        const string poolKey = TextContent.CharacterDialogKey;
        // The text object is borrowed from the pool, and the popup's callback puts it back under
        // the same key. Nothing here may keep it beyond that, since the next dialogue can get the
        // same object.
        var speech = ObjectPoolManager.Instance.Pop<TextContent>(poolKey);
        speech.Text = text.GetLocalizedString();
        speech.Title = title.GetLocalizedString();
        var content = new CharacterPopupContent
        {
            Content = speech,
            CharacterName = character,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(speech, poolKey),
        };
        PopupManager.Instance.Show("CharacterPopup", content, singleMode);
    }

    private bool OpenGuarded(string windowId, WindowContentBase? content = null)
    {
        // False means the press was dropped and no window asked for; true doesn't say that the
        // window has really appeared.
        if (!CheckDelay())
            return false;

        Windows.ShowByUID(windowId, content);
        return true;
    }

    /// <summary>Whether the panel is sliding back onto the screen.</summary>
    public bool IsSlidingIn => _showPanelAnimation.IsPlaying;

    /// <summary>
    /// Each slide takes the place of the other, so turning round midway doesn't leave both playing.
    /// </summary>
    private void SlideIn() => _showPanelAnimation.PlayInsteadOf(_hidePanelAnimation);

    // The chat bubble goes with its button, and left up it would stand over the strip's first cards.
    private void SlideOut()
    {
        ChatButtonInfoElement.ResetPos();
        _hidePanelAnimation.PlayInsteadOf(_showPanelAnimation);
    }
}
