/*
 * Builds and fills one achievement row: icon, texts, progress bar, stars, rewards and a collect
 * button. Create lays the row out empty, and Init has to fill it before AchievementType or the
 * button can be used, since both read the stored prop. Init works out what to show from the
 * current counter and the rewarded level. A press on the button asks the rules for the reward and,
 * if they grant it, updates the scene, closes the window and announces the prize.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>An achievement's row in the mayor's window.</summary>
internal sealed class UIAchievementsUnlockElement : Component
{
    [Wired] private Image _card;
    [Wired] private Image _icon;
    [Wired] private Label _name;
    [Wired] private Label _description;
    [Wired] private ProgressBar _slider;
    [Wired] private AchievementStars _stars;
    [Wired] private Button _collectButton;
    [Wired] private IconAmount _money;
    [Wired] private IconAmount _exp;
    [Wired] private Node _completeLabel;

    private AchievementProp _prop = null!;

    public bool HasReward { get; private set; }
    public AchievementType AchievementType => _prop.Type;

    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    public static UIAchievementsUnlockElement Create()
    {
        const float textWidth = 540;
        // The label of a finished achievement stands almost where the two amounts do, at 716
        // against 740; Init shows either the one or the others.
        var row = new UIAchievementsUnlockElement();
        // A long description takes a second line rather than shrinking under the least size.
        row._card = Kit.Card(QuestKit.RowWidth, 180,
            row._icon = Kit.Icon(size: 128).At(Align.Left, 20, 4),
            row._name = Kit.Text("", 31, textWidth, Align.Left).At(Align.Left, 166, 62),
            row._description = Kit.Paragraph(width: textWidth, align: Align.Left, size: Kit.NoteSize).Tinted(Kit.Tan).At(Align.Left, 166, 12),
            row._slider = Kit.Bar(textWidth, Hue.Green, height: 42).At(Align.Left, 164, -50),
            Kit.Column(6, row._money = Kit.IconText("Icons/Cash"), row._exp = Kit.IconText("Icons/Xp"))
                .Aligned(Align.Left).At(Align.Left, 740, 4),
            row._completeLabel = Kit.Body(MayorWindow.Key("mayor_complete"), 170).Tinted(Kit.Enough).At(Align.Left, 716, 4).Node,
            row._stars = AchievementStars.Create(56).At(Align.Right, -26, 4),
            row._collectButton = QuestKit.CollectButton(row.OnCollectButtonClick));
        return row._card.Node.Add(row);
    }

    /// <returns>False if the configuration lacks the achievement's next level: the row then stays as it was.</returns>
    public bool Init(AchievementAsset asset, AchievementProp prop)
    {
        // Stored before the check below, so AchievementType answers even when Init returns false.
        _prop = prop;
        if (prop.Goal() is not { } goal)
            return false;

        HasReward = prop.CanCollect();

        var rewarded = Utils.GetRewardedAchievementLevel(prop.Type);
        var isComplete = rewarded == AchievementRules.Stars;
        var counter = Utils.GetAchievementCounter(prop.Type);
        // A level won in time is measured against the next one, and against its own goal when
        // there is no next. With goals of 20 and then 50, a counter of 30 shows 30/50, and the
        // cast below makes that 0.6 of the bar where whole numbers would divide to 0.
        var target = ((prop.IsWonInTime() ? prop.LevelOrNull(goal.Level + 1) : null) ?? goal).Counter;
        _card.Sprite = Kit.CardSprite(HasReward ? Hue.Green : isComplete ? Hue.Gold : null);
        _icon.Sprite = asset.Sprite;
        _name.Text = asset.NameKey.GetLocalizedString();
        _description.Text = asset.Description.Format(target);
        _slider.Set((float)counter / target, $"{counter}/{target}");
        _collectButton.Node.SetActive(HasReward);

        // A level won against the clock offers its reward beside the stars, unless the counter is up to the next one too.
        _stars.Node.SetActive(!prop.IsReady());
        _stars.Light(rewarded);
        _completeLabel.SetActive(isComplete);
        ShowAmount(_money, isComplete ? null : goal.Rewards.OfType<CashReward>().LastOrDefault());
        ShowAmount(_exp, isComplete ? null : goal.Rewards.OfType<XpReward>().LastOrDefault());
        // Of several finished rows, the one initialised last ends up first.
        if (isComplete)
            Node.SetAsFirstSibling();
        return true;
    }

    private static void ShowAmount(IconAmount block, RewardBase? reward)
    {
        block.Node.SetActive(reward is not null);
        block.Amount.Text = $"{reward?.GetAmount()}";
    }

    private void OnCollectButtonClick()
    {
        // Copied before the action, so that the flight and the event below carry the goal that was
        // current at the press, whatever Goal() returns once the reward is collected.
        RewardBase[] rewards = [.. _prop.Goal()!.Rewards];
        if (!GameRoot.Instance.API.Actions.GetAchievementReward(_prop.Type).IsOk)
            return;

        MainSceneManager.Instance.UpdateRewardForAchivement(_prop.Type);
        WindowsManager.Instance.CloseByUID(MayorWindow.Id);
        RewardClaim.Fly(this, rewards, RewardReceivedCategory.Achievement, _prop.Name);
        EventMessenger.Instance.AchievementRewardReceived.Raise(new() { Rewards = rewards, AchievementName = _prop.Name });
    }
}
