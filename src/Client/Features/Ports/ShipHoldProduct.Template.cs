/*
 * Builds the cargo cell's nodes once as a template, which Create clones, and adapts the chance
 * text for cells drawn at a reduced scale.
 */
namespace Hollowmere.Client.Features.Ports;

partial class ShipHoldProduct
{
    public const float Size = 132;
    private const float ChanceSize = 25;
    private const float ChanceHeight = 36;

    public static ShipHoldProduct Create() => Templates.Get<ShipHoldProduct>(nameof(ShipHoldProduct)).CloneInert();

    /// <summary>
    /// For a cell drawn at this scale: its chance is no smaller than the least text, in a pill as much taller as its text is larger.
    /// </summary>
    public ShipHoldProduct ReadableAt(float scale)
    {
        // Dividing by the scale cancels the later shrinking, so the scale must be above zero. If
        // the size comes to 30, the pill's height becomes 36 × 30 / 25 = 43.2.
        var size = Math.Max(ChanceSize, Kit.LeastTextSize / scale);
        _chanceLabel!.FontSize = size;
        _chanceLabel.LeastSize = Kit.LeastTextSize / scale;
        var pill = (UiNode)_chanceLabel.UiNode.Parent!;
        var height = ChanceHeight * size / ChanceSize;
        // Raises the pill by half its growth, 3.6 for 36 to 43.2. This reads the old height, so it
        // must come before the new one is set; a second call at the same scale moves nothing.
        pill.AnchoredY += (height - pill.Height) / 2;
        pill.Height = height;
        return this;
    }

    [Template(nameof(ShipHoldProduct))]
    private static ShipHoldProduct Template()
    {
        var cell = new ShipHoldProduct();
        cell._icon = Kit.Icon(size: Size - 36).At(0, 8);
        cell._boxBody = Kit.Slot(Size, Size).Stretched().Node;
        // Starts inactive, so a new cell reports IsChest as false.
        cell._cheastBody = Kit.Slot(Size, Size, Kit.Icon(PortKit.ChestSprite, Size - 36).At(0, 8)).Stretched().Inactive().Node;
        cell._countLabel = Kit.Outlined(size: 30, width: Size - 20).At(Align.BottomRight, Align.BottomRight, -10, 6);
        cell._countLabel.Align = Align.Right;
        cell._filledImage = new Image(Sprites.Get("Ui/Pill")) { FillDirection = FillDirection.Right }.Tinted(Kit.Gold).Stretched(3);
        cell._chanceLabel = Kit.Outlined(size: ChanceSize, width: Size - 40).Stretched();
        // The pill is the direct parent of the fill and the label: SetData hides the chance
        // through the fill's parent, and ReadableAt resizes the label's parent.
        var chance = Kit.Picture("Ui/Pill", Size - 24, ChanceHeight, cell._filledImage, cell._chanceLabel).Tinted(Kit.Navy)
            .At(Align.Bottom, y: 6);
        cell._plus = Kit.Icon("Icons/Plus", 40).Inactive().Node;
        return cell.Sized(Size, Size).Holding(
            Kit.Clickable(Kit.Layer("Body", cell._boxBody, cell._cheastBody, cell._icon), cell.Click).Stretched(),
            chance,
            cell._countLabel.Inactive(),
            cell._plus);
    }
}
