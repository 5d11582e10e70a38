/*
 * Builds and fills one tile of a building's cost. Create lays out the panel, both icons and the
 * label, and FillWith then shows the barn's stock against the amount required; it relies on the
 * children that Create has assigned.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>A material that a building costs, and how much of it the barn holds.</summary>
internal sealed class ShopMaterialRequestElement : Component
{
    private static readonly string[] GoodsWithShadow = ["Iron Ingot", "Gas Ballon", "Packed Coal", "Oil Barrel"];

    [Wired] private Image _shadowIcon;

    [Wired] public Image MainImgae { get; private set; }

    [Wired] public Label Value { get; private set; }

    public static ShopMaterialRequestElement Create()
    {
        var element = new ShopMaterialRequestElement();
        element.Sized(78, 72).Also(new Image(Sprites.Get("Ui/Rounded")) { Color = Kit.Navy.WithAlpha(0.6f), BorderScale = 0.7f }).Holding(
            element._shadowIcon = Kit.Icon(size: 46).Tinted(Kit.Navy.WithAlpha(0.4f)).At(2, 9),
            element.MainImgae = Kit.Icon(size: 46).At(0, 12),
            element.Value = Kit.Outlined(size: 19, width: 74).At(Align.Bottom, y: 2));
        element.Value.Wraps = false;
        return element;
    }

    public void FillWith(MaterialRequirement requirement)
    {
        var have = GameRoot.Instance.UserProfile.City.Storages[StorageType.Barn][requirement.Material];
        var need = requirement.Count;
        // Too little stock colours only the first number: 3 of 5 gives a red 3 before a plain /5.
        // From 5 of 5 on, the green covers both numbers.
        Value.Text = have < need ? $"<color=#EA475FFF>{have}</color>/{need}" : $"<color=#1EFD3BFF>{have}/{need}";
        MainImgae.Sprite = requirement.Material.FindSprite();
        // Reuses the sprite set just above, so the order matters; null clears a shadow left by an
        // earlier fill.
        _shadowIcon.Sprite = GoodsWithShadow.Contains(requirement.Material.Name) ? MainImgae.Sprite : null;
        Log.Info(requirement.Material.Name);
    }
}
