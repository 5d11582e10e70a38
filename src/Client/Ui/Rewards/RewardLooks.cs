/*
 * Turns game data into what the interface draws. A reward's concrete type picks its number and its
 * sprite, and a material takes the sprite of its product. Products and buildings are looked up by
 * id in their data managers, and an unknown id gives null.
 */
namespace Hollowmere.Client.Ui.Rewards;

/// <summary>How rewards, products and buildings are shown.</summary>
internal static class RewardLooks
{
    /// <summary>0 for a kind of reward that has no amount.</summary>
    public static int GetAmount(this RewardBase reward) => reward switch
    {
        CoinsReward coins => coins.Coins,
        CashReward cash => cash.Cash,
        XpReward xp => xp.Xp,
        WingsReward wings => wings.Wings,
        MaterialReward material => material.Count,
        _ => 0,
    };

    /// <summary>
    /// A kind without an arm here gives null, as it gives 0 above, so a new kind needs an arm in
    /// both.
    /// </summary>
    public static Sprite? FindSprite(this RewardBase reward) => reward switch
    {
        CoinsReward => ProjectIcons.Instance.CoinsIcon,
        CashReward => ProjectIcons.Instance.CashIcon,
        XpReward => ProjectIcons.Instance.XPIcon,
        WingsReward => Sprites.Get("Icons/Wings"),
        MaterialReward material => material.Product.FindSprite(),
        _ => null,
    };

    public static Sprite? FindSprite(this Product product) =>
        GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.GetValueOrDefault(product.Id)?.Sprite;

    public static Sprite? FindPreview(this BuildingBaseProp building) =>
        GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById.GetValueOrDefault(building.Id)?.Preview;
}
