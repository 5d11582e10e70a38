namespace Hollowmere.Client.Ui.Windows;

partial class UIRoot
{
    /// <summary>The canvas with its managers and layers, from back to front.</summary>
    [Template("UIRoot")]
    private static Node Template()
    {
        Kit.RegisterRichText();
        Texture.GreyTone = Kit.GreyTone;
        var ui = new UIRoot();
        ui.Named("UIRoot").Also(ui.Canvas = new Canvas(), new LimitedGraphicRaycaster()).Holding(
            new ExitGameManager(),
            new MultiTouchManager(),
            ui.LevelUpManager = new LevelUpManager(),
            new LevelsLoader(),
            ui.Root = Kit.Layer("Root",
                Tutorial.Arrow.Create(),
                ui.GlobalMapUIContainer = Kit.Layer("GlobalMapUI"),
                WorldUIContainer.Create()
                    .Holding(AdvertisementButton.Create())
                    .Holding(BuildingBadge.CreateAll())
                    .Holding(WheelFortuneTooltipController.Create())
                    .Holding(AchievementTooltipController.Create()),
                ui.Arrow = BuildingsArrow.Create(),
                ui.WindowsContainer = Kit.Layer("Childs"),
                ui.Toolbar = Toolbar.CreateShared(),
                ui.Cursor = UICursor.Create(),
                ui.BarnHarvesting = ProductsHarvestingAnimation.Create(),
                PopupManager.Create(),
                WorldErrorManager.Create(),
                UIContainer.Create()).Also(new SafeAreaCanvasScaler()),

            // After the popups, so that they are made first as the scene loads: some windows look at a popup as they are made.
            new WindowsManager(),
            ui.FadeScreen = FadeScreen.Create(),
            ui._inputBlocker = new HitArea().Named("InputBlocker").Stretched());
        return ui.Node;
    }
}
