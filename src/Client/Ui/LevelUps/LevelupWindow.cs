/*
 * LevelUpManager opens the window with a LevelUPContent, which carries the level and its gains.
 * ShowBefore writes the amounts and fills the tiles, and ShowAfter raises the event that reports
 * the rewards. OnButtonClose tracks a tutorial step for the early levels and then hides the
 * window.
 */
namespace Hollowmere.Client.Ui.LevelUps;

internal sealed class LevelUPContent(int level, LevelUpManager.LevelContent gains) : PopupContentBase
{
    public int Level => level;

    public LevelUpManager.LevelContent Gains => gains;
}

/// <summary>Celebrates a new level: what it pays, and what it unlocks.</summary>
internal sealed partial class LevelupWindow : Popup
{
    public const string Id = "LevelUP";

    private static readonly string[] UnlistedBuildings = ["Town Hall", "Coop", "Boulevard"];

    [Wired] private UINewLevelUnlockElement _itemPrototype;
    [Wired] private ScrollView _scrollRect;
    [Wired] private Node _itemsContainer;
    [Wired] private Label _levelText;
    [Wired] private Label _coinsText;
    [Wired] private Label _moneyText;

    [Wired] public UiNode ButtonRect { get; private set; }

    private ObjectPool<UINewLevelUnlockElement> ItemsPool => field ??= new(_itemPrototype, 0, _itemsContainer);

    public void OnButtonClose()
    {
        // The level comes from the profile, not from the window's content. Levels 2 to 6 have a
        // step of their own; for the others nothing is tracked.
        TutorialStepId? step = GameRoot.Instance.UserProfile.Level switch
        {
            2 => TutorialStepId.Lvl2UpOkBtn,
            3 => TutorialStepId.Lvl3UpOkBtn,
            4 => TutorialStepId.Lvl4UpOkBtn,
            5 => TutorialStepId.Lvl5UpOkBtn,
            6 => TutorialStepId.Lvl6UpBtnOk,
            _ => null,
        };
        if (step is not null)
            GameRoot.Instance.AnalyticsManager.TrackTutorial(step.Value);
        Hide();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        _scrollRect.NormalizedY = 1;
        // Comes before the content check, so that a window without content doesn't show the tiles
        // of the last one.
        ItemsPool.PushAll();
        if (GetContent<LevelUPContent>() is not { } content)
            return;

        _levelText.Text = $"{content.Level}";
        // A level without such a reward gives null, which makes ShowAmount hide the amount.
        ShowAmount(_moneyText, content.Gains.Rewards.OfType<CashReward>().LastOrDefault()?.Cash);
        ShowAmount(_coinsText, content.Gains.Rewards.OfType<CoinsReward>().LastOrDefault()?.Coins);
        UINewLevelUnlockElement.FillAll(content.Gains, UnlistedBuildings, ItemsPool.PopLast);
        UINewLevelUnlockElement.BalanceRows(_itemsContainer);
    }

    protected override void ShowAfter()
    {
        var source = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.LevelUp);
        // Carries the level's whole list of rewards, including kinds that have no label in the
        // window. Without content the list is empty, but the event is still raised.
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = RewardAnimation.ScreenCentre,
            Rewards = [.. GetContent<LevelUPContent>()?.Gains.Rewards ?? []],
            SourceId = source,
            StorageRootId = source,
            ItemId = $"{GameRoot.Instance.UserProfile.Level}",
        });
    }

    private static void ShowAmount(Label label, int? amount)
    {
        // The parent is switched rather than the label, so that the icon beside the number goes
        // too.
        label.Node.Parent!.SetActive(amount is not null);
        label.Text = $"{amount}";
    }
}
