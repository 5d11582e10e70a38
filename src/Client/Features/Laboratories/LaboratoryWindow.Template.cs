/*
 * Builds the laboratory window. Template makes the frame, hangs the scheme tray under it and adds
 * one animation for showing and one for hiding, which share the tray and the dropping body. Page,
 * called from the callback given to Kit.Window, lays out the buff rows, the gem counts and the
 * drop zone, and sets the fields that UpdateSchemasAndBuffs and OnToolReleased work with.
 */
namespace Hollowmere.Client.Features.Laboratories;

partial class LaboratoryWindow
{
    private const float Width = 1300;
    private const float PageHeight = 460;
    private const float StageSize = 400;
    /// <summary>
    /// Gives free slots 0 to 2. LastPlaceholder holds that last index, so the two change together:
    /// with 4 here alone, the fourth slot would never be turned on.
    /// </summary>
    private const int BuffPlaces = 3;
    private const int GemsShown = 4;

    [Wired] private Toolbar _schemasToolbar;
    [Wired] private UiNode _buffContainerTransform;
    [Wired] private Node[] _buffsList;
    [Wired] private Label[] _availableGemsList;
    [Wired] private KitButton _helperButton;
    [Wired] private UiNode _dropZone;

    [Template(Id)]
    private static LaboratoryWindow Template()
    {
        var window = Kit.Window<LaboratoryWindow>(Key("Title"), Width, PageHeight + 128, window =>
        [
            window.Page(),
            window._helperButton = HelpButton.Create(window.ShowHelper).At(Align.TopLeft, Align.Center, 60, -60).Floating(),
        ]).ClosingBy(window => window.OnCloseButtonClick);
        window.Frame.Body.Parent!.Require<ColumnLayout>().Padding = new Insets(28, Toolbar.Height + 12, 28, 120);

        var body = window.Dropping();
        window._schemasToolbar = Toolbar.Create().At(Align.Bottom, Align.Top, y: Toolbar.Height + 14);
        body.Holding(window._schemasToolbar);
        window.ShowAnimation = window.Node.Add(new LaboratoryAnimation { Body = body, Toolbar = window._schemasToolbar });
        // With IsHide set, PlayAnimation moves the body but does not schedule the flight of the
        // schemes.
        window.HideAnimation = window.Node.Add(new LaboratoryAnimation { Body = body, Toolbar = window._schemasToolbar, IsHide = true });
        return window;
    }

    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("Title"), Key("Help_Schemes"), "Buildings/Laboratory"),
        new HelpPage(Key("Title"), Key("Help_Gems"), "Products/Gem1"));

    private UiNode Page()
    {
        _dropZone = Kit.Stage(StageSize, StageSize, Kit.Icon("Buildings/Laboratory", StageSize - 30),
            Kit.Outlined(Key("DropHere"), 26, StageSize - 40).At(Align.Bottom, y: 20)).Named("DropZone").UiNode;

        _buffContainerTransform = Kit.Column(10).UiNode;
        _buffsList = [.. Enumerable.Range(0, BuffPlaces).Select(static _ => Placeholder())];
        // The icons are fixed as Gem1 to Gem4, while the counts are written by position from
        // MainWindowGems, so the order of that list has to match.
        var gems = Enumerable.Range(0, GemsShown).Select(static i => Kit.IconText($"Products/Gem{i + 1}", "0", 30)).ToArray();
        _availableGemsList = [.. gems.Select(static gem => gem.Amount)];

        // The container of the running rows comes before the free slots in the column, which keeps
        // a free slot below the buffs.
        var buffs = Kit.Column(10, [Kit.Heading(Key("Running"), 700, Align.Left), _buffContainerTransform, .. _buffsList])
            .Aligned(Align.Top).Boxed(UILaboratoryBuffElement.Width, StageSize - 110, Align.Top);
        var side = Kit.Column(16, buffs,
            Kit.Row(28, [Kit.Body(Key("Gems"), 200, Align.Left), .. gems]).On("Ui/SlotWhite", 14));
        // The lesson's movie stands on the left, so the place to drop on is on the right.
        return Kit.Row(40, side, _dropZone).UiNode;
    }

    /// <summary>
    /// As wide as a buff's row but 20 lower, 96 against 116.
    /// </summary>
    private static Node Placeholder() =>
        Kit.Picture("Ui/Dashes", UILaboratoryBuffElement.Width, UILaboratoryBuffElement.Height - 20,
            Kit.Text(Key("FreeSlot"), 28).Tinted(Kit.Tan)).Tinted(Kit.Tan.WithAlpha(0.6f)).Named("FreeSlot").Node;
}
