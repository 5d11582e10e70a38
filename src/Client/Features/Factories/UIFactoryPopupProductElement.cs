/*
 * Shows one material that a contract needs, as an icon and a coloured count, in an element that
 * can be pooled.
 */
namespace Hollowmere.Client.Features.Factories;

/// <summary>An input of a contract: its picture, and how many are held of those needed.</summary>
internal sealed class UIFactoryPopupProductElement : Component, IPoolableObject
{
    [Wired] public Image MainImage { get; set; }

    [Wired] public Label ProductCount { get; set; }

    public static UIFactoryPopupProductElement Create()
    {
        var pair = Kit.IconText();
        return pair.Node.Add(new UIFactoryPopupProductElement { MainImage = pair.Icon, ProductCount = pair.Amount });
    }

    /// <summary>
    /// Holding 3 of 5 gives a red 3 before "/5"; holding 5 or more gives the other colour.
    /// </summary>
    public void FillWith(MaterialRequirement product, int productAmount)
    {
        MainImage.Sprite = product.Material.GetSprite();
        ProductCount.Text = $"{$"{productAmount}".SetColorTag(productAmount < product.Count ? "red" : "#806233FF")}/{product.Count}";
    }

    public void InitPool()
    {
    }

    /// <summary>
    /// Nothing needs clearing, because FillWith overwrites both the picture and the text.
    /// </summary>
    public void Reset()
    {
    }
}
