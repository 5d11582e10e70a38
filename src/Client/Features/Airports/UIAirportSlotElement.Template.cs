/*
 * Lays out one cargo box and wires its parts to the loading animation. The open and the loaded
 * box, the falling product, the lid and the check mark share one clickable area, and a press calls
 * ShowPopup. OnCreate later hands the animation the images it works on.
 */
namespace Hollowmere.Client.Features.Airports;

partial class UIAirportSlotElement
{
    public const float Size = 150;

    [Template(nameof(UIAirportSlotElement))]
    private static UIAirportSlotElement Template()
    {
        var cell = new UIAirportSlotElement();
        // Made ahead of the cell because the animation moves it as its cap and the button's area
        // holds it as a child.
        var lid = Kit.Picture("Airport/Lid", 150, 34).Inactive();
        var animation = new BoxLoadingAnimation
        {
            DropDownProductPrototype = Kit.Icon(size: 70).Inactive(),
            CarriageCap = lid.UiNode,
            MovableOrderStartPosition = new(0, 96),
            MovableOrderLeftStartPosition = new(-24, 96),
            CapTopPosition = new(0, 78),
            CapMiddlePosition = 50,
            CapBottomPosition = 40,
        };
        var layer = Kit.Layer("Loading").Also(animation).Holding(animation.DropDownProductPrototype);
        // Both boxes measure 144 by 128 at (0, -8), so swapping open for loaded does not shift the
        // crate.
        cell.Button = Kit.Clickable(Kit.Area(Size, Size,
            cell.OrderBox = Kit.Picture("Airport/BoxBack", 144, 128).At(0, -8).Node,
            cell.MainImage = Kit.Icon(size: 88).At(0, 4),
            cell.LoadedBox = Kit.Picture("Airport/Box", 144, 128).At(0, -8).Inactive().Node,
            layer,
            lid,
            cell._checkMark = Kit.Icon("Icons/Check", 64).At(0, -4).Inactive(),
            // The amount ends well inside the cell: the exchange's racks leave only a few units beside a crate.
            cell.CountText = Kit.Outlined(size: 34, width: 100, align: Align.Right).At(6, -50)), cell.ShowPopup);
        cell._loadingAnimation = animation;
        cell.Named("Box").Sized(Size, Size).Holding(cell.Button);
        return cell;
    }
}
