/*
 * Fills the driver's dialog and reports the player's answer through Applied. SetAsReady and
 * SetAsWarning both go through Begin, which clears the last showing and picks the texts, and then
 * through SetRewardLines, which takes lines from the pool and sets the marks. The window that
 * opens the dialog compares the raised value with the result constants.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>What the driver says before the truck leaves: the reward of each hold, and the bonus for loading in time.</summary>
internal sealed partial class TradeExchangeContent : Content, IActionContent
{
    public const int SEND_PLANE_RESULT = 0;
    public const int CONTINUE_RESULT = 1;

    private const int HoldCount = 3;

    [Wired] private TradeRewardLine _rewardLinePrototype;
    [Wired] private Node _rewardLinesContainer;
    [Wired] private TradeRewardLine _timeBonuses;
    [Wired] private Node _timeBonusPanel;
    [Wired] private Node _readyContainer;
    [Wired] private Node _warningContainer;
    [Wired] private Node _warningTitle;
    [Wired] private Node _succesTitile;
    [Wired] private Sprite _gemsSprite;

    public Signal<object?> Applied { get; } = new();

    /// <summary>One for each hold.</summary>
    [Wired] public Image[] RewardStatusImages { get; private set; }

    [Wired] public Sprite RewardStatusImageCompleted { get; private set; }

    [Wired] public Sprite RewardStatusImageNotCompleted { get; private set; }

    /// <summary>
    /// Made on first use, because the prototype and the container are assigned only after the
    /// object is constructed.
    /// </summary>
    private ObjectPool<TradeRewardLine> RewardLinesPool => field ??= new(_rewardLinePrototype, HoldCount, _rewardLinesContainer);

    public void Continue() => Applied.Raise(CONTINUE_RESULT);

    /// <summary>
    /// Passing null also hides the bonus panel, which is why SetAsWarning needs no call of its own
    /// for it.
    /// </summary>
    public void ClearActiveItems()
    {
        RewardLinesPool.PushAll();
        SetTimeBonuses(null);
    }

    /// <summary>For a plane that isn't full.</summary>
    public void SetAsWarning(
        IReadOnlyDictionary<int, RewardBase[]> rewardLinesData, IReadOnlyDictionary<int, bool>? rewardLinesStatuses)
    {
        Begin(isReady: false);
        SetRewardLines(rewardLinesData, rewardLinesStatuses);
    }

    public void SetAsReady(IReadOnlyDictionary<int, RewardBase[]> rewardLinesData, IReadOnlyList<RewardBase>? timeBonusRewards)
    {
        Begin(isReady: true);
        SetRewardLines(rewardLinesData, null);
        SetTimeBonuses(timeBonusRewards);
    }

    /// <param name="rewardLinesStatuses">Has no effect: the marks count the plane's loaded holds.</param>
    public void SetRewardLines(
        IReadOnlyDictionary<int, RewardBase[]> rewardLinesData, IReadOnlyDictionary<int, bool>? rewardLinesStatuses)
    {
        foreach (var rewards in rewardLinesData.Values)
        {
            var line = RewardLinesPool.Pop();
            line.SetData(rewards, _gemsSprite);
            // A line from the pool may still stand where it was last used; moving it to the end
            // keeps the lines in the order of the data.
            line.Node.SetAsLastSibling();
        }

        if (MainSceneManager.Instance.UserProfile.City.Plane is not LoadingPlane plane)
            return;

        // The count decides, not which hold is full: with only the third hold loaded the count is
        // 1, and the first mark gets the check.
        var loaded = Utils.GetPlaneLoadedCargoHoldsCount(plane);
        foreach (var (hold, mark) in RewardStatusImages.Index())
        {
            mark.Sprite = hold < loaded ? RewardStatusImageCompleted : RewardStatusImageNotCompleted;
            mark.Color = hold < loaded ? Color.White : Kit.Lacking;
        }
    }

    public void SetTimeBonuses(IReadOnlyList<RewardBase>? timeBonusRewards)
    {
        // Null and an empty list both hide the panel, and the line is still given empty data so
        // that no old bonus stays in it.
        _timeBonusPanel.SetActive(timeBonusRewards is { Count: > 0 });
        _timeBonuses.SetData(timeBonusRewards ?? [], _gemsSprite);
    }

    private void Send() => Applied.Raise(SEND_PLANE_RESULT);

    private void Begin(bool isReady)
    {
        // Has to come before the new lines are taken, or they would go back to the pool with the
        // old ones.
        ClearActiveItems();
        _readyContainer.SetActive(isReady);
        _succesTitile.SetActive(isReady);
        _warningContainer.SetActive(!isReady);
        _warningTitle.SetActive(!isReady);
    }
}
