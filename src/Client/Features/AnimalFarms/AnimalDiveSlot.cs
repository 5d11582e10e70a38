/*
 * Builds and drives the card for one place in a farm. Create puts the picture together with all
 * its states laid over one another, and the window then switches these on and off through the
 * properties and ShowDetails. The states don't exclude each other here, so the caller must set
 * each of them at every redraw. Loop keeps a list of clips going: it starts them, and
 * OnClipCompleted starts them again after the last.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

/// <summary>The card of one animal. It shows the animal, its product, or that its place is for sale or locked.</summary>
internal sealed class AnimalDiveSlot : Component
{
    /// <summary>
    /// The window derives the spacing of its cards and its own width from this.
    /// </summary>
    public const float Width = 204;
    public const float Height = 310;

    private static readonly Color ReadyColor = Color.FromBytes(1, 255, 76);

    [Wired] private Node _lockObject;
    [Wired] private Node _canBuyLockState;
    [Wired] private Label _priceLabel;
    [Wired] private Image _backImage;
    [Wired] private Node _progressBar;
    [Wired] private Node _hungryMark;

    /// <summary>
    /// The clips that Loop was given last, kept for OnClipCompleted to repeat.
    /// </summary>
    private IReadOnlyList<string> _sequence = [];

    [Wired] public Button Background { get; private set; }

    /// <summary>The animal.</summary>
    [Wired] public ClipPlayer Icon { get; private set; }

    [Wired] public Image ProductIcon { get; private set; }

    [Wired] public Image FeedIcon { get; private set; }

    [Wired] public Node ProductState { get; private set; }

    [Wired] public Image FillImage { get; private set; }

    /// <summary>The animal's graphic, which a lesson tints.</summary>
    public RigImage Cow => Icon.Node.Require<RigImage>();

    /// <summary>
    /// Filled share of the progress bar, from 0 for empty to 1 for full.
    /// </summary>
    public float FillProggress
    {
        get => FillImage.FillAmount;
        set => FillImage.FillAmount = value;
    }

    /// <summary>
    /// Also tints the stage behind the animal, so that product and green ground come and go
    /// together.
    /// </summary>
    public bool ShowProductState
    {
        get => ProductState.Active;
        set
        {
            ProductState.Active = value;
            _backImage.Color = value ? ReadyColor : Color.White;
        }
    }

    public bool ShowCanBuyState
    {
        get => _canBuyLockState.Active;
        set => _canBuyLockState.Active = value;
    }

    /// <summary>Unlocking hides the animal until the slot is drawn again.</summary>
    public bool IsLocked
    {
        get => _lockObject.Active;
        set
        {
            _lockObject.Active = value;
            _backImage.Sprite = Sprites.Get(value ? "Ui/StageLocked" : "Ui/Stage");
            if (!value)
                Icon.Node.SetActive(false);
        }
    }

    public static AnimalDiveSlot Create(int index)
    {
        // Parts that others enclose are made first: the bar below takes FillImage, the product's
        // state takes ProductIcon, and the offer takes the price label.
        var slot = new AnimalDiveSlot
        {
            _backImage = Kit.Stage(Width - 20, 240).At(Align.Top, y: -10),
            Icon = new ClipPlayer().Also(new RigImage()).Named("Animal"),
            ProductIcon = Kit.Icon(size: 140),
            FillImage = Kit.Picture("Ui/Bars/Gold", Width - 42, 22),
            _lockObject = Kit.Icon("Icons/Lock", 92).At(0, 24).Node,
            _priceLabel = Kit.Text("", 32, Width - 30).At(Align.Bottom, y: 16),
        };
        slot._hungryMark = Kit.Bubble(out var feed).At(Align.Center, Align.Bottom, 48, 62).Scaled(0.78f).Node;
        slot.FeedIcon = feed;
        slot._progressBar = Kit.Picture("Ui/Pill", Width - 30, 34, slot.FillImage).At(Align.Bottom, y: 18).Node;
        slot.ProductIcon.Also(new AnimalSlotReadyAnimation { Product = slot.ProductIcon });
        slot.ProductState = Kit.Area(0, 0, Kit.Rays(184, Color.White), slot.ProductIcon, Kit.Icon("Icons/Check", 56).At(58, 84)).At(0, 24);
        // The price lies inside the offer, so hiding the offer hides the price too and its old
        // text needs no clearing.
        slot._canBuyLockState = Kit.Layer("Offer", Kit.Icon("Ui/Buttons/Plus", 96).At(0, 24), slot._priceLabel);

        // Animal, product, offer and lock share the same area of the card, which is why their
        // visibility is what tells the states apart.
        var card = Kit.Card(Width, Height,
            slot._backImage, slot.Icon, slot.ProductState, slot._progressBar, slot._hungryMark, slot._canBuyLockState, slot._lockObject);
        // The slot is added to the card's own node beside the button and the hover trigger. The
        // window relies on this when it asks slot.Node for the trigger and the card's image.
        slot.Background = Kit.Clickable(card.Named($"Animal{index}")).Also(new HoverTrigger(), slot);
        return slot;
    }

    public void SetPrice(string priceLabel) => _priceLabel.Text = priceLabel;

    /// <summary>Shows what goes with an owned place: its progress bar, and the wish for feed while it is idle.</summary>
    public void ShowDetails(ProductionBoxBase? box)
    {
        // An idle box shows both the bar and the wish for feed, a working or finished one only the
        // bar, and null neither.
        _progressBar.SetActive(box is not null);
        _hungryMark.SetActive(box is IdleProductionBox);
    }

    /// <summary>Plays the clips in turn and over again, starting from the first at once, also when they are playing already.</summary>
    public void Loop(IReadOnlyList<string> sequence)
    {
        // Stored before playing, so that a clip that ends from now on repeats the new list and not
        // the former one.
        _sequence = sequence;
        Icon.PlayInTurn(sequence);
    }

    /// <summary>
    /// Joined once for the card's life; which clips are repeated depends on _sequence alone.
    /// </summary>
    protected override void OnCreate() => Icon.Completed.Add(OnClipCompleted);

    /// <summary>
    /// Only the last clip has no successor. In idle, idle, look, idle the first three endings are
    /// passed over, and the fourth starts the list again.
    /// </summary>
    private void OnClipCompleted(ClipEntry entry)
    {
        if (entry.Next is null)
            Icon.PlayInTurn(_sequence);
    }
}
