/*
 * Builds the tall pack cell of the real-money window and the reward lines that stand in it. Create
 * makes the lines once, and the inherited Init calls Fill for each product, so the same cell can
 * be filled again. A line takes its icon and number format from the reward's type, and lines with
 * nothing to show are hidden.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>One reward of a product: its icon and its amount.</summary>
internal sealed class ItemInfo : Component
{
    [Wired] private Image _image;
    [Wired] private Label _text;

    public static ItemInfo Create(float width)
    {
        var info = new ItemInfo();
        Kit.Row(6, info._image = Kit.Icon(size: 44), info._text = Kit.Heading(width: width - 50, align: Align.Left)).Named("Reward").Also(info);
        return info;
    }

    public void Set(RewardBase reward)
    {
        SetActive(true);
        switch (reward)
        {
            case MaterialReward goods:
                _image.Sprite = goods.Product.GetSprite();
                _text.Text = $" x{goods.Count}";
                break;
            case CashReward cash:
                _image.Sprite = ProjectIcons.Instance.CashIcon;
                _text.Text = TextUtils.SeparateThousands(cash.Cash);
                break;
            case CoinsReward coins:
                _image.Sprite = ProjectIcons.Instance.CoinsIcon;
                _text.Text = TextUtils.SeparateThousands(coins.Coins);
                break;
        }
    }

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}

/// <summary>A pack: its name, and the goods that come with its currency.</summary>
internal sealed class IAPWindowPackItem : IAPWindowItem
{
    private const int GoodsLines = 3;

    [Wired] private Label _label;
    [Wired] private ItemInfo[] _contentInfo;

    public static new IAPWindowPackItem Create()
    {
        var pack = new IAPWindowPackItem();
        // The lines must be made before Dress is called, because it places them in the column
        // between the picture and the main currency.
        pack._contentInfo = [.. Enumerable.Range(0, GoodsLines).Select(_ => ItemInfo.Create(100))];
        return Dress(pack, PackWidth, PackHeight, 190, ItemInfo.Create(200), pack._label = Kit.Heading(width: PackWidth - 30),
            Kit.Column(2, [.. pack._contentInfo]));
    }

    protected override void Fill(IAPProduct product)
    {
        base.Fill(product);
        var goods = product.Rewards.Where(reward => reward is not (CashReward or CoinsReward)).ToList();
        foreach (var (line, index) in _contentInfo.Select((line, index) => (line, index)))
        {
            if (index < goods.Count)
                line.Set(goods[index]);
            else
                line.SetActive(false);
        }

        _label.Text = Localization.GetLocalizedString(product.Name, LangSection.IAP);
    }
}
