namespace Hollowmere.Client.Ui.Rewards;

/// <summary>A cell that shows a reward's icon and amount.</summary>
internal class RewardItemBase : Component
{
    [Wired] public Image Icon { get; set; }

    [Wired] public Label Count { get; set; }

    public RewardBase? Reward { get; private set; }

    public Vector3 RewardPosition => Icon.Node.Position;

    /// <summary>A cell on a card, for a template.</summary>
    public static T Create<T>(float size = 144) where T : RewardItemBase, new()
    {
        var cell = Kit.Cell(size);
        return cell.Node.Add(new T { Icon = cell.Icon, Count = cell.Amount });
    }

    /// <param name="chestForGem">Shown in place of a material and its count, to keep it a surprise.</param>
    public void SetData(RewardBase reward, Sprite? chestForGem = null)
    {
        var isConcealed = reward is MaterialReward && chestForGem is not null;
        Reward = reward;
        Count.Node.SetActive(!isConcealed);
        Count.Text = $"{reward.GetAmount()}";
        Icon.Sprite = isConcealed ? chestForGem : reward.FindSprite();
    }
}

internal sealed class ChestRewardItem : RewardItemBase
{
    /// <summary>Flies the reward from this cell to the HUD.</summary>
    public void PlayRewardAnimation() => EventMessenger.Instance.RewardTaked.Raise(
        this, new RewardTakeEventArgs { CanvasPosition = RewardPosition.XY(), Rewards = [Reward!] });
}
