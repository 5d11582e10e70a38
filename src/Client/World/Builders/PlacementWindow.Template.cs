/*
 * Builds the controls of both placement windows. Each Template hands its window to Controls, which
 * creates the parts common to both and stores them in the fields that PlacementWindow works with.
 * Buttons that one window alone has are passed in as extras.
 */
namespace Hollowmere.Client.World.Builders;

partial class PlacementWindow
{
    /// <param name="extraButtons">They stand apart from those that every placement has.</param>
    protected SceneObject?[] Controls(params SceneObject[] extraButtons) =>
    [
        _builderDragBehaviour = new BuildingBuilderDragBehaviour(),
        EditingKit.Banner(out _title, "", "Placement_Hint"),
        Kit.Row(26, extraButtons).At(Align.BottomLeft, 36, 36),
        EditingKit.ButtonRow(
            _xButton = EditingKit.Button("Cancel", "Icons/Close", "Placement_Cancel", Hue.Red),
            _rotateButton = EditingKit.Button("Flip", "Icons/Flip", "Placement_Flip"),
            _okButton = EditingKit.Button("Accept", "Icons/Accept", "Placement_Accept", Hue.Green)),
        EditingKit.HideButton(HideBuildings).At(Align.BottomRight, -36, 36),
    ];
}

partial class BuildingBuilderWindow
{
    [Template("BuildingBuilderWindow")]
    private static Component Template() => EditingKit.Window<BuildingBuilderWindow>(window => window.Controls());
}

partial class BuildingMoverWindow
{
    /// <summary>
    /// C# evaluates the arguments first, so both buttons and the price label are in their fields
    /// before Controls runs. ShowAfter later sets the price and hides the buttons that the building
    /// doesn't allow.
    /// </summary>
    [Template("BuildingMoverWindow")]
    private static Component Template() => EditingKit.Window<BuildingMoverWindow>(window => window.Controls(
        window._storageButton = EditingKit.Button("Store", "Icons/Crate", "Placement_Store"),
        window._sellButton = EditingKit.Button("Sell", "Icons/Tag", "Placement_Sell", Hue.Gold)
            .Holding(window._sellPrice = Kit.Outlined(size: 30, width: 150).At(Align.Top, Align.Bottom, y: 2))));
}
