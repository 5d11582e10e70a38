/*
 * Builds the layout of both requirement popups. Create is shared: each popup passes its own kind
 * of cell, which sets the height of the well and becomes the inactive prefab that the pool copies.
 */
namespace Hollowmere.Client.Ui.Requirements;

partial class MaterialRequirementPopup
{
    private const float WellWidth = 780;
    private const float CellGap = 26;

    protected static T Create<T>(RequirementElement cell) where T : MaterialRequirementPopup, new() => Kit.Popup<T>("", popup =>
    [
        popup._tooltip = Kit.Paragraph(width: WellWidth).KeepingLastWordCompany(),
        Kit.Slot(WellWidth, cell.UiNode.Height + 60, popup._elementsContainer = Kit.Row(CellGap).Node),
        popup._button = ActionButton.Create(width: 420),
        popup._elementPrefab = Kit.Clickable(cell).Node.Require<RequirementElement>().Inactive(),
        popup._productInfo = UIProductInformationPopup.Create(cell.UiNode.Height).Floating(),
    ], width: 900);

    [Template("MaterialRequirement")]
    private static Popup Template() => Create<MaterialRequirementPopup>(RequirementElement.Create<RequirementElement>());

    /// <summary>Shrinks the row if it has more cells than the well has room for.</summary>
    private void FitCells()
    {
        // With cells 210 wide, three need 3 * 236 + 26 = 734 and keep full size, while four need
        // 970 and shrink to 780 / 970, about 0.8. An empty row gives 26, and Min holds the scale
        // at 1.
        var length = _elementsContainer.Children.Count(cell => cell.Active) * (_elementPrefab.UiNode.Width + CellGap) + CellGap;
        _elementsContainer.LocalScale = new Vector2(MathF.Min(1, WellWidth / length));
    }
}

partial class BuyableMaterialPopup
{
    [Template("BuyMaterial")]
    private static Popup Template() => Create<BuyableMaterialPopup>(BuyableRequirementElement.Create());
}
