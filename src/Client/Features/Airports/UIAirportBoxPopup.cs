/*
 * Shows one reusable balloon beside whichever cargo box was asked about. Create builds it for a
 * trade window, ShowPopup fills and places it, and the load button passes the remembered box to
 * that window. A touch outside the balloon hides it.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>A small popup over a cargo box of the trade exchange: the goods, how many are in store, and a button to load them.</summary>
internal sealed class UIAirportBoxPopup : Component
{
    public const string PRODUCT_STATUS_FORMAT = "{0}/{1}";

    [Wired] private Image _productImage;

    /// <summary>
    /// ShowPopup sets both indexes and LoadPlane reads them at the press, so the button's handler,
    /// bound once in Create, acts on the box shown last.
    /// </summary>
    private int _cargoHoldIndex;
    private int _cargoBoxIndex;

    [Wired] public KitButton LoadButton { get; private set; }

    [Wired] public KitButton HelpButton { get; private set; }

    [Wired] public Label AmountStatus { get; private set; }

    [Wired] public TradeExchangeWindow TradeWindow { get; set; }

    public static UIAirportBoxPopup Create(TradeExchangeWindow window)
    {
        var popup = new UIAirportBoxPopup { TradeWindow = window };
        Kit.Balloon(Align.Top,
            Kit.Row(12,
                popup._productImage = Kit.Icon(size: 72),
                popup.AmountStatus = Kit.Text("", 34).Tinted(Kit.Navy).Fitted(),
                popup.HelpButton = Kit.GlyphButton(Glyph.Info, size: 56)),
            popup.LoadButton = Kit.Button(AirportKit.Key("load"), popup.LoadPlane, width: 220).Named("BoxLoad")).Also(popup);
        return popup;
    }

    public void ShowPopup(Sprite? productImage, int productNeeded, int productAmount, int cargoHoldIndex, int cargoBoxIndex,
        UiNode pos)
    {
        _productImage.Sprite = productImage;
        (_cargoHoldIndex, _cargoBoxIndex) = (cargoHoldIndex, cargoBoxIndex);
        // The stored amount goes first although the parameters come the other way round: 5 needed
        // with 3 in store gives "3/5".
        AmountStatus.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, PRODUCT_STATUS_FORMAT, productAmount, productNeeded);
        Node.SetActive(true);
        // Moves down from the target's position by half its height, so a box 150 high puts the
        // popup 75 lower.
        Node.Position = pos.Position - new Vector3(0, pos.WorldRect.Height / 2, 0);
    }

    public void HidePopup() => Node.SetActive(false);

    public void LoadPlane() => TradeWindow.LoadPlane(_cargoHoldIndex, _cargoBoxIndex);

    protected override void OnCreate() => SpecialTouchListener.Create(Node).TouchedOutOfRect.Add(HidePopup);
}
