/*
 * Builds the node tree of the order window: ribbon, heading, goods row between two arrows,
 * countdown, aircraft row, and the help and close buttons. The parts are stored in the window's
 * wired fields while the tree is put together, so the window's other methods find them filled. The
 * show and hide animations come last and share one body and one dimmer.
 */
namespace Hollowmere.Client.Features.Airports;

partial class SelectWindow
{
    [Template(Id)]
    private static SelectWindow Template()
    {
        const float width = 1240;
        const float height = 830;
        var body = Kit.Panel(width, height);
        var window = Kit.Modal<SelectWindow>(width, height, _ => [body]);
        window._destination = Kit.Heading(width: 900);
        // A town name goes in here, to be shown as plain text and not read as markup.
        window._destination.IsRich = false;
        window._contentController = new SelectWindowContentController();
        // Filled after the window exists, because the arrow, help and close buttons hold callbacks
        // into it.
        body.Holding(
            Kit.Ribbon(out _, AirportKit.Key("select_title")).At(Align.Top, Align.Center, y: -12),
            Kit.Column(14,
                window._destination,
                Kit.Row(20,
                    window._leftButton = Kit.GlyphButton(Glyph.Left, () => window.ChangeOrder(-1), 84),
                    Kit.Slot(900, 190, Kit.Row(18).Also(window._contentController)),
                    window._rightButton = Kit.GlyphButton(Glyph.Right, () => window.ChangeOrder(1), 84)),
                window.Countdown(),
                Kit.Divider(1100),
                window.AirplanesContainer = Kit.Row(30).Boxed(1100, Airport.LineHeight).UiNode).At(Align.Top, y: -84),
            window._helperButton = AirportKit.HelpButton(window.ShowHelper),
            window.Frame.CloseButton = Kit.GlyphButton(Glyph.Close, window.Hide, 86).At(Align.TopRight, Align.Center, -24, -26));
        window.ShowAnimation = window.Node.Add(new AirportWindowAnimation { Body = body.UiNode, Dimmer = window.Frame.Dimmer });
        window.HideAnimation =
            window.Node.Add(new AirportWindowAnimation { Body = body.UiNode, Dimmer = window.Frame.Dimmer, IsHide = true });
        return window;
    }

    /// <summary>
    /// Besides building the row, this fills the three counter fields that OnUpdate writes to.
    /// </summary>
    private RowLayout Countdown() => Kit.Row(2,
        Kit.Icon("Icons/Clock", 46),
        Kit.Gap(6),
        Kit.Body(AirportKit.Key("renewal")).Tinted(Kit.Tan).Fitted(),
        Kit.Gap(8),
        _hoursCounter = Kit.Body(width: 40),
        Kit.Body(":", 10),
        _minutesCounter = Kit.Body(width: 40),
        Kit.Body(":", 10),
        _secondsCounter = Kit.Body(width: 40));
}
