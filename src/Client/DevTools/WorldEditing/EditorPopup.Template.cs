/*
 * Lays out the popup with blank texts, which Initialize fills in later. The buttons are bound here
 * to Accept and Cancel, which read their callbacks only when clicked, so the callbacks can be set
 * afterwards.
 */
namespace Hollowmere.Client.DevTools.WorldEditing;

partial class EditorPopup
{
    /// <summary>Half the screen high, and a quarter wider than high.</summary>
    private const float Height = 540;
    private const float Width = Height * 1.25f;
    private const float LineHeight = 30;

    [Template(nameof(EditorPopup))]
    private static EditorPopup Template()
    {
        var popup = new EditorPopup();
        // The panel is 675 by 540, which leaves the content 595 by 320.
        var body = Kit.Panel(Width, Height,
            (popup._title = Kit.Heading("")).Sized(Width - 60, LineHeight + 20).At(Align.Top, 0, -30),
            (popup._content = Kit.Paragraph("", Width - 80)).Sized(Width - 80, Height - 220).At(Align.Center, 0, 10),
            Kit.Row(24,
                popup._acceptButton = Kit.Button("", popup.Accept, Hue.Green, width: 240, height: 72),
                popup._cancelButton = Kit.Button("", popup.Cancel, Hue.Red, width: 240, height: 72)).At(Align.Bottom, 0, 40));
        return popup.Also(new Canvas { SortingOrder = int.MaxValue - 6 }).Stretched().Holding(Kit.Dimmer().Stretched(), body);
    }
}
