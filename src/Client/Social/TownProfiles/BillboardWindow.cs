/*
 * Shows two buttons over a billboard in the world: one opens the town-name popup and closes this
 * window, the other only closes it. Whoever shows the window must pass a content whose Billboard
 * is set, since ShowAfter takes the buttons' place from that building's grid point.
 */
namespace Hollowmere.Client.Social.TownProfiles;

internal sealed class BillboardWindowContent : WindowContentBase
{
    public BuildingBase? Billboard { get; set; }
}

/// <summary>The buttons over a clicked billboard, which offer to rename the town.</summary>
internal sealed class BillboardWindow : Window
{
    public const string Id = "BillboardWindow";

    [Wired] public TransformUI Button { get; private set; }

    public void OnChangeButtonPress()
    {
        PopupManager.Instance.Show(TownNamePopup.Id);
        OnCloseButton();
    }

    public void OnCloseButton() => WindowsManager.Instance.CloseByUID(Id);

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // The buttons stand at a fixed point and follow no node, so the transform is cleared.
        // ForceUpdate then applies the new place at once.
        Button.AttachedTransform = null;
        Button.AttachedPosition = RequireContent<BillboardWindowContent>().Billboard!.Point.Get3DPosition();
        Button.ForceUpdate();
    }

    [Template(Id)]
    private static BillboardWindow Template() => Kit.Overlay<BillboardWindow>(QueueLevel.SimplyWindows, window =>
    [
        Kit.Row(14,
            Kit.Button(
                new LocalizationKey(LangSection.Popups, "TownName_Change"), window.OnChangeButtonPress, Hue.Blue, width: 320),
            Kit.GlyphButton(Glyph.Close, window.OnCloseButton))
            .Also(window.Button = new TransformUI { UseScreenBoard = true, Offset = new(0.6f, 5.8f, 0) }),
    ]).Fading();
}
