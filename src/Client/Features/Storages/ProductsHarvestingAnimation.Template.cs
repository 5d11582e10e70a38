namespace Hollowmere.Client.Features.Storages;

partial class ProductsHarvestingAnimation
{
    private const float Width = 350;
    private const float Height = 124;

    public static ProductsHarvestingAnimation Create()
    {
        var panel = RewardFlights.Tuned(new ProductsHarvestingAnimation { RewardType = RewardType.Material, MustAnimateTarget = true });
        panel._courrentIcon = Kit.Icon("Icons/Barn", 104);
        panel._barnSlider = Kit.Bar(206, Hue.Gold, height: 50).At(Align.Left, 128, 3);

        // The panel shrinks where a window leaves it little room: its figures are as large as still reads at its smallest.
        panel._barnSlider.Label.FontSize = Kit.LeastTextSize / StorageMovablePanel.SmallestSize;
        panel.TargetTransform = panel._courrentIcon.UiNode;

        // The card ends at the screen's edge with all four of its rounded corners in sight: past it, its rim looked cut off.
        var card = Kit.Card(0, 0).Stretched();
        var body = Kit.Layer("Storage", card, Kit.Area(0, 0, panel._courrentIcon).At(Align.Left, 68, 6), panel._barnSlider);
        Kit.Clickable(body, panel.ShowStorage).Inactive();

        // Below the middle of the right edge, between the HUD's side buttons and clear of the top corners of the windows, where
        // their close buttons are.
        panel._movablePanel = new StorageMovablePanel { Body = body };
        return panel.Named("BarnHarvesting").Sized(Width, Height).At(Align.Right, 0, -58).Also(panel._movablePanel).Holding(body);
    }
}
