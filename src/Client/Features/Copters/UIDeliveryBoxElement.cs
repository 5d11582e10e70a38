/*
 * Fills one card with a required product and how much of it the player owns. Create builds the
 * card once, and FillWith then overwrites each part that depends on the product. The stock is
 * counted at the moment of FillWith, so a later change in it shows after another call. The pool
 * hooks do nothing, so a reused card keeps its previous product until it is filled again.
 */
namespace Hollowmere.Client.Features.Copters;

/// <summary>A product that an order needs, with how many the player has of them.</summary>
internal sealed class UIDeliveryBoxElement : Component, IPoolableObject
{
    private const string TextColorNormal = "#67D62CFF";
    private const string TextColorNotEnought = "#FF4545FF";

    [Wired] private ProductButton _productButton;

    [Wired] public Image MainImage { get; private set; }

    /// <summary>The check mark.</summary>
    [Wired] public Node OrderStatus { get; private set; }

    [Wired] public Label ProductCounter { get; private set; }

    public MaterialRequirement? Order { get; private set; }

    public static UIDeliveryBoxElement Create()
    {
        var box = new UIDeliveryBoxElement
        {
            MainImage = Kit.Icon().Stretched(new Insets(16, 52, 16, 10)),
            ProductCounter = Kit.Outlined(size: 34, width: 126).At(Align.Bottom, y: 12),
            OrderStatus = Kit.Icon("Icons/Check", 52).At(Align.TopRight, 6, 8).Node,
            _productButton = new ProductButton(),
        };
        Kit.Clickable(Kit.Card(0, 0, box.MainImage, box.ProductCounter, box.OrderStatus)).Also(box._productButton, box);
        return box;
    }

    public void FillWith(MaterialRequirement requirement)
    {
        var have = GameRoot.Instance.API.Utils.GetProductsCount(requirement.Material);
        var isEnough = have >= requirement.Count;
        Order = requirement;
        MainImage.Sprite = requirement.Material.GetSprite();
        // The tag colours the owned amount alone: with 3 of 5 the 3 is red and "/5" keeps the
        // label's own colour, while 5 of 5 counts as enough.
        ProductCounter.Text = $"{$"{have}".SetColorTag(isEnough ? TextColorNormal : TextColorNotEnought)}/{requirement.Count}";
        OrderStatus.SetActive(isEnough);
        _productButton.Product = requirement.Material;
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }
}
