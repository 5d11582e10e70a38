/*
 * Shows one coming product as a pressable picture; FillWith gives the same product to the image
 * and to the button behind it.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>A product that the next order of the trade exchange will ask for. A press tells what it is.</summary>
internal sealed class UIAirportNextProductElement : Component, IPoolableObject
{
    private const float Size = 120;

    [Wired] private ProductButton _productButton;

    [Wired] public Image MainImage { get; private set; }

    [Template(nameof(UIAirportNextProductElement))]
    public static UIAirportNextProductElement Create()
    {
        var cell = new UIAirportNextProductElement { _productButton = new ProductButton() };
        // A picture of 96 in a slot of 120 leaves a margin of 12 on each side.
        cell.MainImage = Kit.Icon(size: Size - 24);
        cell.Named("NextProduct").Sized(Size, Size).Holding(
            Kit.Clickable(Kit.Slot(Size, Size, cell.MainImage)).Also(cell._productButton));
        return cell;
    }

    public void InitPool() { }

    public void Reset() { }

    public void FillWith(Product? product)
    {
        // A null product leaves the cell as it was, since neither this method nor Reset clears it.
        if (product is null)
            return;

        // Without a sprite the picture stays unchanged, but the button still gets the new product.
        if (product.GetSprite() is { } sprite)
            MainImage.Sprite = sprite;
        _productButton.Product = product;
    }
}
