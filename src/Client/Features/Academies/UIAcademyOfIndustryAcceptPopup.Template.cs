/*
 * Lays out the confirming popup: the kind's picture beside its level and the coming bonus, then a
 * gap, then the price next to the button. The template wires the parts to fields and leaves the
 * texts empty; Fill and ShowStep write them at each showing. The button calls
 * OnUpgradeButtonClick.
 */
namespace Hollowmere.Client.Features.Academies;

partial class UIAcademyOfIndustryAcceptPopup
{
    private const float PreviewSize = 220;
    private const float ArrowRoom = 64;

    [Wired] private Image _mainImage;
    [Wired] private Image _upgradeImage;
    [Wired] private Label _description;
    [Wired] private Label _upgradeValue;
    [Wired] private Label _buildingLevel;
    [Wired] private UiNode _requirementsContainer;
    [Wired] private KitButton _upgradeButton;

    /// <summary>
    /// The title is empty here because Fill sets it to the name of the kind.
    /// </summary>
    [Template(Id)]
    private static UIAcademyOfIndustryAcceptPopup Template() => Kit.Popup<UIAcademyOfIndustryAcceptPopup>("", popup =>
    {
        var level = Kit.IconText("Icons/Upgrade", size: 30);
        popup._buildingLevel = level.Amount;
        popup._mainImage = Kit.Icon(size: PreviewSize - 16);
        popup._upgradeImage = Kit.Icon(size: 90);
        popup._upgradeValue = Kit.Text("", 48, 220, Align.Left).Tinted(Kit.Navy);
        popup._description = Kit.Paragraph(width: 420, size: 25, align: Align.Left);
        // The parent of the pooled price cells; it stays empty until Fill takes some.
        popup._requirementsContainer = Kit.Row(12).UiNode;
        popup._upgradeButton = Kit.Button(AcademyBonuses.Key("Upgrade"), popup.OnUpgradeButtonClick, width: 300)
            .Named("Confirm");
        var bonus = Kit.Column(14,
            Kit.Row(16, Kit.Body(AcademyBonuses.Key("Level")).Fitted(), level),
            Kit.Row(14, popup._upgradeImage, popup._upgradeValue),
            popup._description).Aligned(Align.Left);
        // The price stands beside the button, and the room over them is for an arrow pointing down at the button.
        var cost = Kit.Column(8, Kit.Note(AcademyBonuses.Key("Cost"), 300), popup._requirementsContainer);
        // The upper row needs 220 for the picture, 30 between and 420 for the description, 670 of
        // the popup's 900; the lower one needs 300 + 40 + 300 = 640.
        return
        [
            Kit.Row(30, Kit.Stage(PreviewSize, PreviewSize, popup._mainImage), bonus),
            Kit.Area(0, ArrowRoom),
            Kit.Row(40, cost, popup._upgradeButton).Aligned(Align.Bottom),
        ];
    }, width: 900);
}
