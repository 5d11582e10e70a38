/*
 * Draws one task of the day and carries the player from pressing collect to getting the reward.
 * SetData binds the row to a task and its index, and the tooltip, the way to the task and the
 * claim all read those two fields. Collecting opens the gift popup first; the claim is made when
 * that popup hides, then the command is sent, the rewards fly and the window refills its rows. The
 * text, the icon and the way each come from a switch on the trigger's type, so a new kind of task
 * needs a look at all three.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.DailyQuests;

/// <summary>A row of the daily window: one task of the day.</summary>
internal sealed class DailyEventElement : Component
{
    [Wired] private Image _card;
    [Wired] private Image _icon;
    [Wired] private Label _descriptionLabel;
    [Wired] private ProgressBar _slider;
    [Wired] private Button _collectButton;
    [Wired] private Button _showButton;
    [Wired] private Button _rewardButton;

    private CounterTask _data = null!;
    /// <summary>
    /// The position in the day's full task list, not among the visible rows: with the first task
    /// rewarded and hidden, the top row may hold 1. The claim action and the server command both
    /// take it.
    /// </summary>
    private int _currentTaskIndex;
    /// <summary>
    /// A claim is waiting for the popup to hide. Collect sets it and an accepted claim clears it.
    /// </summary>
    private bool _canFinishQuest;

    /// <summary>The picture of the task's kind.</summary>
    public Image Icon => _icon;

    private static GameRoot Root => GameRoot.Instance;

    public static DailyEventElement Create()
    {
        const float textWidth = 580;
        // The row is made before its parts because the buttons need its methods as handlers. The
        // fields are assigned while the card's arguments are evaluated, and the row joins the
        // card's node last, so switching or moving its Node affects the whole card.
        var row = new DailyEventElement();
        row._card = Kit.Card(QuestKit.RowWidth, 132,
            row._icon = Kit.Icon(size: 92).At(Align.Left, 28, 4),
            row._descriptionLabel = Kit.Text("", 30, textWidth, Align.Left).At(Align.Left, 144, 28),
            row._slider = Kit.Bar(textWidth, Hue.Green, height: 44).At(Align.Left, 142, -20),
            row._rewardButton = QuestKit.Peekable(GiftBox.Create(104), row.ShowTooltip, row.HideTooltip).At(Align.Right, -284, 4),
            row._showButton = QuestKit.ShowButton(row.ShowClick),
            row._collectButton = QuestKit.CollectButton(row.CompleteClick));
        return row._card.Node.Add(row);
    }

    /// <summary>
    /// Arms are tried from the top, so spending on a building is caught before the general spending
    /// arm. A finished contract of any type other than plants takes the factory text, whereas a
    /// started contract of an unlisted type falls through to an empty text.
    /// </summary>
    public static string DescriptionOf(TaskTriggerBase trigger) => trigger switch
    {
        FinishContractTaskTrigger { Product: var product } => QuestKit
            .Key(product.Type.Name == GuideQuests.Plants ? "DailyEvent_FinishContractAnyPlant" : "DailyEvent_FinishContractAnyFactory")
            .Format(Localization.GetLocalizedString(product.Name, LangSection.ProductsAssets)),
        FinishCopterOrderTaskTrigger => QuestKit.Text("DailyEvent_FinishCopterOrder"),
        FinishTrainOrderTaskTrigger => QuestKit.Text("DailyEvent_FinishTrainOrder"),
        FinishPlaneOrderTaskTrigger => QuestKit.Text("DailyEvent_FinishPlaneOrder"),
        SpendCoinsTaskTrigger { Action: SpendCoinsOnBuildTriggerAction } => QuestKit.Text("DailyEvent_SpendCoinsTriggerBuild"),
        SpendCoinsTaskTrigger => QuestKit.Text("DailyEvent_SpendCoinsTriggerBuildStartContract"),
        SaleFromBarnTaskTrigger => QuestKit.Text("DailyEvent_SaleFromBarn"),
        StartAnyContractTaskTrigger { ProductType.Name: GuideQuests.Plants } => QuestKit.Text("Guide_7"),
        StartAnyContractTaskTrigger { ProductType.Name: GuideQuests.FactoryProduct } => QuestKit.Text("DailyEvent_StartAnyContractFactory"),
        _ => "",
    };

    /// <summary>
    /// Rows come from a pool and may have shown another task, so each part that depends on the task
    /// is set again, the two buttons included: exactly one of them is on.
    /// </summary>
    public void SetData(CounterTask data, int index)
    {
        _data = data;
        _currentTaskIndex = index;
        var progress = new TaskProgress(data.Current, data.Need);
        _card.Sprite = Kit.CardSprite(progress.IsDone ? Hue.Green : null);
        _icon.Sprite = IconOf(data.Trigger);
        _descriptionLabel.Text = DescriptionOf(data.Trigger);
        _slider.Set(progress.Share, $"{data.Current}/{data.Need}");
        _showButton.Node.SetActive(!progress.IsDone);
        _collectButton.Node.SetActive(progress.IsDone);
        // Each finished row goes to the front as it is filled, so finished rows stand in reverse
        // order: if tasks 1 and 3 are done, 3 ends above 1, and both above the unfinished ones.
        if (progress.IsDone)
            Node.SetAsFirstSibling();
    }

    /// <summary>The row's picture when its kind of task names none of the table's.</summary>
    private const string DefaultIcon = "Icons/Tasks";

    /// <summary>The pictures that some kinds of task look up by these names. The copter's orders take the one named for planes.</summary>
    private static readonly Dictionary<string, string> ElementIcons = new()
    {
        ["SpendCoins"] = "Shop/Farming",
        ["FinishPlaneOrder"] = "Icons/Drone",
    };

    // The other kinds leave the picture as the row's own, never as that of the task the row showed before.
    private static Sprite IconOf(TaskTriggerBase trigger) => Sprites.Get(trigger switch
    {
        FinishContractTaskTrigger { Product.Type.Name: GuideQuests.Plants } => ElementIcons["SpendCoins"],
        FinishCopterOrderTaskTrigger => ElementIcons["FinishPlaneOrder"],
        SpendCoinsTaskTrigger { Action: SpendCoinsOnStartContractTriggerAction } => ElementIcons["SpendCoins"],
        StartAnyContractTaskTrigger { ProductType.Name: GuideQuests.Plants or GuideQuests.FactoryProduct } => ElementIcons["SpendCoins"],
        _ => DefaultIcon,
    });

    /// <summary>
    /// Spending on a building leads to the shop and has to stay above the arm that sends all other
    /// spending to the field. A trigger that matches nothing gives null, and the show button then
    /// does nothing.
    /// </summary>
    private static Action? WayTo(TaskTriggerBase trigger) => trigger switch
    {
        FinishContractTaskTrigger finish => WhereToGet.ForDailyTasks.Product(finish.Product),
        FinishCopterOrderTaskTrigger => WhereToGet.Window("MapDelivery"),
        FinishTrainOrderTaskTrigger => WhereToGet.Window("Airport"),
        FinishPlaneOrderTaskTrigger => WhereToGet.Window("TradeExchange", new TradeExchangeWindowContent(Root.UserProfile, Root.API)),
        SpendCoinsTaskTrigger { Action: SpendCoinsOnBuildTriggerAction } => WhereToGet.Window(ShopWindow.Id),
        SaleFromBarnTaskTrigger => WhereToGet.Window("BarnStorage", StorageWindowContent.For(StorageType.Barn)),
        SpendCoinsTaskTrigger or StartAnyContractTaskTrigger { ProductType.Name: GuideQuests.Plants } => WhereToGet.ForDailyTasks.Field(),
        StartAnyContractTaskTrigger { ProductType.Name: GuideQuests.FactoryProduct } => WhereToGet.FirstFactory(),
        _ => null,
    };

    private void ShowClick() => WayTo(_data.Trigger)?.Invoke();

    private void ShowTooltip()
    {
        // A task without rewards opens no tooltip. Hiding needs no such test, as the window's one
        // tooltip is shared by its rows and gifts.
        if (_data.Rewards.Count > 0)
            DailyEventWindow.Current.Tooltip.Show(_data.Rewards, _rewardButton.UiNode);
    }

    private void HideTooltip() => DailyEventWindow.Current.Tooltip.Hide();

    // As a task row's: one listener however often collect is pressed, and a refused claim is made again at the next gift.
    private void CompleteClick()
    {
        // Set before the popup is asked for, because the listener on its hiding claims nothing
        // while this is false.
        _canFinishQuest = true;
        HideTooltip();
        var content = new RewardPopupContent { IsGreenGift = true, Rewards = [.. _data.Rewards] };
        if (PopupManager.Instance.Show(RewardPopup.Id, content) is { } popup)
        {
            popup.Hiding.Remove(OnRewardPopupHide);
            popup.Hiding.Add(OnRewardPopupHide);
        }
    }

    // The day may have ended while the gift was opened: the rules then refuse the row's index.
    private void OnRewardPopupHide(Window popup, WindowEventArgs args)
    {
        // The flag is tested first, so a popup that hides with no claim waiting does not reach the
        // action, which would otherwise complete the task.
        if (!_canFinishQuest || !Root.API.Actions.CompleteDailyQuestTask(_currentTaskIndex).IsOk)
            return;

        // Cleared before the reward is handed out, so that another hide cannot claim the same task
        // twice.
        _canFinishQuest = false;
        FinishQuest();
    }

    private void FinishQuest()
    {
        // Both are held once at the start, so the command, the flying rewards and the analytics
        // speak of the same task even if the row were bound anew between them.
        var (task, index) = (_data, _currentTaskIndex);
        Root.serverAPI.Send(new CompleteDailyQuestTaskCommand { TaskIndex = index });
        RewardClaim.Fly(this, task.Rewards);
        var action = AnalyticsManager.GetDailyTaskActionType(task, out var target);
        Root.AnalyticsManager.TrackDailyTasks(Root.UserProfile.DailyQuestDays, index, DailyTaskStatusType.RewardObtained, action, target);
        // This comes last because it returns the rows to the pool and fills them again, after
        // which this row may stand for another task or for none.
        DailyEventWindow.Current.UpdateWindowContent();
    }
}
