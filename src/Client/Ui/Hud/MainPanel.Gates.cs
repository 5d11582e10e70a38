/*
 * Shows or hides the HUD's buttons by the player's level and the state of the city, and keeps the
 * quest and shop marks in step with game events. Subscribe hooks the handlers and Unsubscribe
 * takes them off; each handler passes on to an update method that works out its result afresh from
 * the current profile, not from the values the event carries. UpdateLevelGates gathers the updates
 * that a new level can change. The side quest handler refreshes the chat mark, which the polling
 * loop also sets.
 */
using Hollowmere.Client.Features.SideQuests;

namespace Hollowmere.Client.Ui.Hud;

// Which buttons are shown, and the marks on them that follow events.
partial class MainPanel
{
    private const int OffersLevel = 3;
    private const int SocialLevel = 5;
    private const int AirportLevel = 5;
    private const int QuestsLevel = 7;
    private const int LeaderboardLevel = 15;
    private const int FirstTrainId = 1;

    [Wired] private Node _trainButton;
    [Wired] private Node _tradeButton;
    [Wired] private Node _offersButton;
    [Wired] private Node _questsCompletedIndicator;
    [Wired] private Node _shopButtonInfoIcon;
    [Wired] private Label _shopButtonInfoText;

    /// <summary>
    /// Looked up at each use, and null when there is no such window, so callers go through "?.".
    /// </summary>
    private static FriendsWindow? Friends => Windows.GetWindowById<FriendsWindow>(FriendsId);

    private static bool IsOfferAvailable => GameRoot.Instance.IAPManager.SpecialOffers.IsSpecialOfferAvailable;

    public void UpdateAvailableButtons()
    {
        // A closed friends panel switched on here would count as open to no one, and stay over the windows that put the HUD away.
        Friends?.Node.SetActive(Profile.Level >= SocialLevel && Windows.IsShown(FriendsId, QueueLevel.Uncontrolled));
        GlobalMapButton.SetActive(Profile.Level >= SocialLevel);
        _offersButton.SetActive(Profile.Level >= OffersLevel && !GameRoot.IsTutorialRunning && IsOfferAvailable);
    }

    /// <summary>
    /// Pairs one for one with Unsubscribe: a handler added here must be removed there too, or the
    /// panel would go on being called afterwards. With no friends window at this moment, its two
    /// signals are skipped.
    /// </summary>
    private void Subscribe()
    {
        var client = EventMessenger.Instance;
        var rules = client.GameEvents;
        rules.LevelChanged += OnLevelChanged;
        rules.BuildingStateChanged += OnBuildingStateChanged;
        rules.CoinsChanged += OnQuestProgress;
        rules.StorageChanged += OnQuestProgress;
        rules.ExpansionObjectRemoved += OnQuestProgress;
        rules.PopulationChanged += OnPopulationChanged;
        client.SideQuestStarted.Add(OnSideQuestsChanged);
        client.SideQuestEnded.Add(OnSideQuestsChanged);
        Friends?.PanelShowed.Add(SlideOut);
        Friends?.PanelHided.Add(SlideIn);
    }

    private void Unsubscribe()
    {
        var client = EventMessenger.Instance;
        var rules = client.GameEvents;
        rules.LevelChanged -= OnLevelChanged;
        rules.BuildingStateChanged -= OnBuildingStateChanged;
        rules.CoinsChanged -= OnQuestProgress;
        rules.StorageChanged -= OnQuestProgress;
        rules.ExpansionObjectRemoved -= OnQuestProgress;
        rules.PopulationChanged -= OnPopulationChanged;
        client.SideQuestStarted.Remove(OnSideQuestsChanged);
        client.SideQuestEnded.Remove(OnSideQuestsChanged);
        Friends?.PanelShowed.Remove(SlideOut);
        Friends?.PanelHided.Remove(SlideIn);
    }

    private void OnLevelChanged(City city, ValueChangedArgs<int> args) => UpdateLevelGates();

    private void OnQuestProgress(City city, object args) => UpdateQuestsButton();

    private void OnPopulationChanged(City city, ValueChangedArgs<int> args) => UpdateShopInfo();

    private void OnSideQuestsChanged(SideQuest quest) => UpdateChatIndicator();

    /// <summary>
    /// The shop count is taken again only when a Dive building reaches Completed; the quest mark
    /// follows every change of state.
    /// </summary>
    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.Building.Prop.Type == BuildingType.Dive && args.NewState.Type == BuildingStateType.Completed)
            UpdateShopInfo();
        UpdateQuestsButton();
    }

    private void UpdateLevelGates()
    {
        UpdateShopInfo();
        UpdateQuestsButton();
        LeaderBoardButton.Node.SetActive(Profile.Level >= LeaderboardLevel);
        UpdateAvailableButtons();
    }

    /// <summary>
    /// The train button needs both level 5 and the first train's own requirements met, while the
    /// trade button rests on IsPlaneAvailable alone.
    /// </summary>
    private void UpdateTransportButtons()
    {
        _trainButton.SetActive(Profile.Level >= AirportLevel && AreMet(Root.DiveDictionary.Trains[FirstTrainId].Requirements));
        _tradeButton.SetActive(Utils.IsPlaneAvailable());
    }

    /// <summary>
    /// One completed main quest is enough for the mark, which is set whatever the level, apart from
    /// the button's own gate at 7.
    /// </summary>
    private void UpdateQuestsButton()
    {
        QuestButton.Node.SetActive(Profile.Level >= QuestsLevel);
        _questsCompletedIndicator.SetActive(QuestsOf(QuestType.Main).Any(Utils.IsQuestCompleted));
    }

    /// <summary>
    /// Without a shop window the count falls back to 0, which hides the icon; with 3 new buildings
    /// the icon shows and reads "3".
    /// </summary>
    private void UpdateShopInfo()
    {
        var count = Windows.GetWindowById<ShopWindow>(ShopWindow.Id)?.GetNewBuildings().Count ?? 0;
        _shopButtonInfoIcon.SetActive(count > 0);
        _shopButtonInfoText.Text = $"{count}";
    }
}
