/*
 * Builds the card's nodes in code and colours them for one of three looks. Create fills the fields
 * while it nests the nodes, makes the face clickable and adds the component to the face's node.
 * Dress is called by Reset, Lock and SetBuiltState and sets every part it touches for every look,
 * so a refilled card keeps nothing of its former one.
 */
namespace Hollowmere.Client.Features.Shops;

partial class ShopItem
{
    public const float Width = 272;

    [Wired] private Image _face;
    [Wired] private Image _stage;
    [Wired] private Node _lock;

    /// <summary>
    /// Reset starts with Available; Lock and SetBuiltState may then replace it, and the last call
    /// wins.
    /// </summary>
    private enum Look
    {
        Available,
        Locked,
        Built,
    }

    /// <summary>The stage takes up whatever height the list gives the card.</summary>
    public static ShopItem Create()
    {
        // Made before its nodes, so that the nested assignments below have an object to fill.
        var card = new ShopItem();
        // The price label must stay a direct child of the "Buy" area, for BuyButton finds that
        // area as the label's parent. The material element is inactive because it only serves as
        // the pattern for RequirementsPool.
        card._face = Kit.Card(Width, 430,
            card._nameLabel = Kit.Text("", 24, Width - 28).At(Align.Top, y: -6).Sized(Width - 28, 50),
            card._stage = Kit.Stage(0, 0,
                card._itemImage = Kit.Icon().Stretched(new Insets(8, 8, 8, 12)),
                card._availableQuantity = Kit.Outlined(size: 22, width: 100, align: Align.Left).At(Align.TopLeft, 12, -6),
                card._lock = Kit.Icon("Icons/Lock", 64).At(Align.TopRight, -6, -10).Node,
                card._materialContainer = Kit.Row(2, card._materialElement = ShopMaterialRequestElement.Create().Inactive())
                    .At(Align.Bottom, y: 4).Node).Stretched(new Insets(12, 130, 12, 56)),
            card._effectContainer = Kit.Row(6,
                card._additionalEffectIcon = Kit.Icon(size: 38),
                card._additionalEffect = Kit.Text("", 23).Fitted(),
                card._maxEffectLabel = Kit.Text("", 23).Tinted(Kit.Slate).Fitted()).At(Align.Bottom, Align.Center, y: 106).Node,
            Kit.Area(Width - 44, 66,
                card._foreground = Kit.Picture("Ui/Buttons/Green", 0, 0).Stretched(),
                card._requirementsLabel = Kit.Outlined(size: 26).Stretched(new Insets(12, 12, 12, 4))).Named("Buy").At(Align.Bottom, y: 18),
            card._newItemIndicator = Kit.Badge(out _, new LocalizationKey(LangSection.UI_Elements, "new"))
                .ScaledReadably(0.8f).At(Align.TopRight, 2, 14).Node);
        card._foreground.BorderScale = 0.78f;
        card._requirementsLabel.Wraps = false;

        // A long name, such as the academy's, keeps to one line and clear of the picture.
        card._nameLabel.Wraps = false;
        card._button = Kit.Clickable(card._face);
        // White leaves the colours as they are, so a card that can't be pressed looks only as
        // Dress made it.
        card._button.DisabledTint = Color.White;
        return card._face.Named("Card").Node.Add(card);
    }

    private void Dress(Look look)
    {
        var isGrey = look != Look.Available;
        var hue = isGrey ? Hue.Grey : Hue.Green;

        // A locked card is blue-grey; a built one keeps its paper and its sky, only faded, so that the two read apart.
        _face.Sprite = Kit.CardSprite(look == Look.Locked ? Hue.Grey : null);
        _stage.Sprite = Sprites.Get(look == Look.Locked ? "Ui/StageLocked" : "Ui/Stage");
        _face.Greyscale = _stage.Greyscale = look == Look.Built;
        _nameLabel.Color = isGrey ? Kit.Slate : Kit.Cocoa;
        _itemImage.Greyscale = _additionalEffectIcon.Greyscale = isGrey;
        _lock.SetActive(look == Look.Locked);
        _materialContainer.SetActive(look != Look.Built);
        // Inactive elements are included, because Reset returns the elements to the pool before it
        // dresses the card; a pooled one would otherwise bring the grey of a locked card to its
        // next use.
        foreach (var material in _materialContainer.GetAllInChildren<ShopMaterialRequestElement>(includeInactive: true))
            material.MainImgae.Greyscale = isGrey;

        // The hue's name is part of the sprite's path, such as Ui/Buttons/Grey.
        _foreground.Sprite = Sprites.Get($"Ui/Buttons/{hue}");
        // Only the button's picture goes. The label is its sibling and stays visible, so a built
        // card shows its text in slate, without an outline, on the bare paper.
        _foreground.Node.SetActive(look != Look.Built);
        _requirementsLabel.Color = look == Look.Built ? Kit.Slate : Color.White;
        _requirementsLabel.Style = look == Look.Built ? TextStyle.Plain : new TextStyle(Kit.EdgeOf(hue));
    }
}
