/*
 * Lays out one card of the academy's list and wires its parts to the item's fields. From left to
 * right come the preview with its marks, the name and level, the costs, the bonuses, and the
 * upgrade button. Texts and cells start out empty, as FillWith supplies them for the kind shown,
 * and a click on the button goes to ShowPopup.
 */
namespace Hollowmere.Client.Features.Academies;

partial class UIAcademyOfIndusrtyItemElement
{
    public const string TemplateId = "Academy/Item";
    /// <summary>
    /// Public because the academy's window sizes its scroll area from it: 1270 + 48 = 1318, which
    /// fits the window's 1440.
    /// </summary>
    public const float Width = 1270;
    private const float Height = 190;
    private const float PreviewSize = 160;

    [Template(TemplateId)]
    private static Component Template()
    {
        var item = new UIAcademyOfIndusrtyItemElement();
        var level = Kit.IconText("Icons/Upgrade", size: 30);
        item._levelValue = level.Amount;
        // The lock and the check mark share the preview's stage; CheckForBuilding turns on one and
        // turns off the other.
        item._disableImage = Kit.Layer("Disabled", Kit.Picture("Ui/StageLocked", PreviewSize, PreviewSize).Tinted(Color.White.WithAlpha(0.75f)),
            Kit.Icon("Icons/Lock", 64));
        item._starGO = Kit.Icon("Icons/Check", 56).At(Align.BottomRight, 2, 2).Node;
        var preview = Kit.Stage(PreviewSize, PreviewSize, item._mainImage = Kit.Icon(size: PreviewSize - 14), item._disableImage, item._starGO);

        // A long name takes a second line rather than shrinking under the least size.
        item._itemName = Kit.Paragraph(width: 240, align: Align.Left, size: Kit.HeadingSize);
        item._requirementsContainer = Kit.Row(10).UiNode;
        item._bonusesContainer = Kit.Row(10).UiNode;
        item._itemDescription = Kit.Paragraph(width: 250, size: 22, align: Align.Left).KeepingLastWordCompany().Tinted(Kit.Tan);
        item._upgradeButton = Kit.Button(AcademyBonuses.Key("Upgrade"), item.ShowPopup, Hue.Blue, 190, 72).Named("Upgrade");

        // The preview and the four boxes take 160 + 240 + 360 + 250 + 190 = 1200 of the card's
        // 1270, which leaves 70 for gaps and margins. Widening a box means taking the room from
        // another or raising Width.
        var name = Kit.Column(8, item._itemName, level).Aligned(Align.Left).Boxed(240, Height - 40, Align.Left);
        var costs = Kit.Column(6, Kit.Note(AcademyBonuses.Key("NextStep"), 350, Align.Left), item._requirementsContainer)
            .Aligned(Align.Left).Boxed(360, Height - 40, Align.Left);
        var bonuses = Kit.Column(6, Kit.Note(AcademyBonuses.Key("Gained"), 250, Align.Left), item._bonusesContainer,
            item._itemDescription).Aligned(Align.Left).Boxed(250, Height - 40, Align.Left);
        // At the card's foot, an arrow pointing down at the button stays clear of the words above the list.
        var button = Kit.Column(0, item._upgradeButton).Boxed(190, Height - 40, Align.Bottom);
        var card = Kit.Card(Width, Height, Kit.Row(12, preview, name, costs, bonuses, button).At(0, 0));
        return card.Node.Add(item);
    }
}
