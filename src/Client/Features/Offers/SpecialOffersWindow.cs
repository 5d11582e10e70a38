/*
 * Shows the current special offer in a copy of the template that the offers manager has loaded.
 * ShowBefore makes the copy, counts the display, fills the cells and starts listening to the
 * manager; each change then refills the cells, or hides the window when nothing is left to buy.
 * Forget undoes this after hiding, and also before a new opening.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>The current special offer, in the look that the offers manager chose, and following its payments.</summary>
internal sealed class SpecialOffersWindow : Window
{
    public const string Id = "SpecialOffers";

    [Wired] private Node _contentContainer;

    private SpecialOffersWindowContent? _specialOfferContent;

    private static SpecialOffersManager Manager => GameRoot.Instance.IAPManager.SpecialOffers;

    /// <summary>The look placed last, while the window is open.</summary>
    public SpecialOffersWindowContent? View => _specialOfferContent;

    public void OnOffersStateChanged()
    {
        // The manager records the payment before it raises the signal, so the refill already sees
        // the paid pack and can play the clip for its cell.
        if (!Manager.IsSpecialOfferAvailable)
            Hide();
        else
            _specialOfferContent?.Initialize(Manager.GetOffers());
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        Forget();
        // The template is null until its bundle has arrived, so the window must not be opened
        // before then.
        _specialOfferContent = Manager.SpecialOfferView!.Clone(_contentContainer).Require<SpecialOffersWindowContent>();
        // The look's ribbon is the window's title, which a popup shown over the window keeps aside while it is up.
        Frame.Title = _specialOfferContent.Title;
        // One opening counts as one display. The manager compares the sum with the look's limit
        // when it is next made, and may then draw another look.
        Manager.UseViewOnce();
        _specialOfferContent.Initialize(Manager.GetOffers());
        Manager.OffersStateChanged.Add(OnOffersStateChanged);

        var fromButton = RequireContent<Content>().IsFromButton;
        GameRoot.Instance.AnalyticsManager.TrackTriggerOpen(
            Manager.AnyPayed,
            Manager.SpecialOfferViewId,
            "default",
            !fromButton,
            fromButton ? "main_scene_btn" : "launch",
            triggerId: null,
            Manager.OfferIDs,
            Manager.TimeToEnd);
    }

    protected override void HideAfter()
    {
        Forget();
        base.HideAfter();
    }

    /// <summary>
    /// Covers a window that is destroyed without being hidden first, as the manager's signal would
    /// otherwise still hold its handler.
    /// </summary>
    protected override void OnDestroy() => Manager.OffersStateChanged.Remove(OnOffersStateChanged);

    private void Forget()
    {
        if (_specialOfferContent is null)
            return;

        Manager.OffersStateChanged.Remove(OnOffersStateChanged);
        Frame.Title = null!;
        _specialOfferContent.Node.Destroy();
        _specialOfferContent = null;
    }

    [Template(Id)]
    private static SpecialOffersWindow Template() => Kit.Modal<SpecialOffersWindow>(1400, 860, window =>
    [
        window._contentContainer = Kit.Layer("Offer"),
        Kit.GlyphButton(Glyph.Close, window.Hide).Named("Close").At(Align.TopRight, -10, -10),
    ]);

    internal sealed class Content : WindowContentBase
    {
        public bool IsFromButton { get; set; }
    }
}
