/*
 * Turns a reward into an icon and a text by its runtime type. Create attaches the component to the
 * node of its own cell, and SetData then fills that cell without touching the Reward list.
 */
namespace Hollowmere.Client.Ui.Requirements;

/// <summary>A cell with one reward in coins, cash or goods.</summary>
internal sealed class RewardItemBaseMulti : Component
{
    [Wired] private IconAmount _cell;

    /// <summary>For the owner to keep with the cell.</summary>
    public List<RewardBase> Reward { get; set; } = [];

    public Vector3 RewardPosition => _cell.Icon.Node.Position;

    public static RewardItemBaseMulti Create(float size = 120)
    {
        var item = new RewardItemBaseMulti { _cell = Kit.Cell(size) };
        return item._cell.Node.Add(item);
    }

    public void SetData(RewardBase reward)
    {
        var products = GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets;
        // A product without an asset gives a null sprite but keeps its amount: five pieces still
        // read "5". Any other kind of reward gives no sprite and an empty text.
        var (sprite, amount) = reward switch
        {
            CoinsReward coins => (ProjectIcons.Instance.CoinsIcon, $"{coins.Coins}"),
            CashReward cash => (ProjectIcons.Instance.CashIcon, $"{cash.Cash}"),
            MaterialReward goods => (products.GetValueOrDefault(goods.Product.Id)?.Sprite, $"{goods.Count}"),
            _ => (null, ""),
        };
        _cell.Amount.SafeActive();
        _cell.Set(sprite, amount);
    }
}
