/*
 * Set refills the whole row and can be called again on the same element. Coins and other rewards
 * come from separate pools that share one container.
 */
namespace Hollowmere.Client.Ui.Rewards;

/// <summary>One step in a list of an event's rewards.</summary>
internal sealed partial class EventRewardElement : Component
{
    [Wired] private RewardItemBase _coinsRewardPrefab;
    [Wired] private RewardItemBase _rewardPrefab;
    [Wired] private Node _rewardContainer;
    [Wired] private Label _stepNumber;
    [Wired] private Node _check;
    [Wired] private Image _background;
    [Wired] private Label _targetPoints;
    [Wired] private Node _targetPointsObject;
    private ObjectPool<RewardItemBase>? _coinsRewardPool;
    private ObjectPool<RewardItemBase>? _rewardPool;

    /// <param name="step">Counted from 0.</param>
    public void Set(int step, bool isComplete, bool isCurrent, IEnumerable<RewardBase> rewards, int targetPoints)
    {
        _coinsRewardPool ??= new(_coinsRewardPrefab, 0, _rewardContainer);
        _rewardPool ??= new(_rewardPrefab, 0, _rewardContainer);
        // Cells of the previous call go back first, or the new rewards would be added to the old
        // ones.
        _coinsRewardPool.PushAll();
        _rewardPool.PushAll();
        foreach (var reward in rewards)
            (reward is CoinsReward ? _coinsRewardPool : _rewardPool).PopLast().SetData(reward);

        // Complete wins over current. A current step that isn't complete shows neither the check
        // mark nor the points.
        _background.Color = isComplete ? CompleteColor : isCurrent ? CurrentColor : NormalColor;
        _check.SetActive(isComplete);
        _targetPointsObject.SetActive(!isComplete && !isCurrent);
        _targetPoints.Text = $"{targetPoints}";
        // Step 3 is the fourth in the list and reads "IV".
        _stepNumber.Text = TextUtils.ToRoman(step + 1);
    }
}
