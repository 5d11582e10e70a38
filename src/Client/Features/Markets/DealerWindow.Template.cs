/*
 * Builds the dealer's popup: his portrait on the left and, in one area on the right, the views for
 * hiring, for found boxes and for waiting. The views lie in the same place, so ShowBefore hides
 * all three before one is turned on. The two slot prototypes are left out of the layout and serve
 * the pools, which fill the rows made here.
 */
namespace Hollowmere.Client.Features.Markets;

partial class DealerWindow
{
    private const float Width = 1080;
    private const float PortraitWidth = 300;
    // Just the three cards side by side, so that they start where his column ends.
    private const float RatesWidth = Width - 132;
    private const float Height = 480;

    [Template(Id)]
    private static DealerWindow Template() => Kit.Popup<DealerWindow>(MarketWindow.Key("dealer"), popup =>
    {
        popup._hireSlotPrototype = DealerHireSlot.Create();
        popup._resultSlotPrototype = DealerResultSlot.Create();
        // Three cards of 300 and two gaps of 24 take 948, which is RatesWidth (1080 - 132). A
        // change to the gap, the cards or their number has to be carried over there.
        var hires = Kit.Row(24);
        var results = Kit.Row(24);
        (popup._hireSlotsContainer, popup._resultSlotsContainer) = (hires.UiNode, results.UiNode);
        popup._hireContainer = View("Hire", Kit.Paragraph(MarketWindow.Key("dealer_hire_text"), Width - 120), hires);
        popup._resultContainer = View("Found",
            Kit.Paragraph(MarketWindow.Key("dealer_found_text"), Width - 120),
            results,
            Kit.Button(MarketWindow.Key("new_search"), popup.NewSearchClick, Hue.Blue, width: 320, icon: "Icons/Search"));
        popup._waitContainer = View("Wait",
            Kit.Icon("Icons/Clock", 140),
            Kit.Paragraph(MarketWindow.Key("dealer_rests"), Width - 120),
            popup._waitTimer = Kit.Heading(width: 300));
        // Stood left of his column's middle, so that his beckoning hand stops short of the first card.
        var portrait = Kit.Area(PortraitWidth, Height, CharacterFigures.CreateDealer().At(Align.Bottom, x: -60).Scaled(0.55f));
        // The portrait and the views stand without a gap, 300 + 948 = 1248, and the popup is made
        // 92 wider than that.
        return [Kit.Row(0, portrait, Kit.Area(RatesWidth, Height, popup._hireContainer, popup._resultContainer, popup._waitContainer))];
    }, PortraitWidth + RatesWidth + 92);

    /// <summary>
    /// The children stand in a column in the order given, 20 apart.
    /// </summary>
    private static Node View(string name, params ReadOnlySpan<SceneObject?> children) => Kit.Column(20, children).Named(name).Node;
}
