/*
 * Switches one cargo box between an open order and a loaded crate. FillWithOrder stores the
 * requirement and the box's indexes and resets the look; FillWithLoaded shuts the box, with or
 * without the animation, using the product and count stored before. A press on an open box passes
 * the stored order to the trade window's tooltip.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>One cargo box of the trade exchange: what it asks for and whether the barn has it, or shut once it is loaded.</summary>
internal sealed partial class UIAirportSlotElement : Component, IPoolableObject
{
    public const string ProductSound = "ui_train_carriage";
    public const string CapSound = "ui_market_load";

    private static readonly Color CanBeLoadedColor = Color.Hex(0x00FF00);

    [Wired] private Image _checkMark;
    [Wired] private BoxLoadingAnimation _loadingAnimation;

    /// <summary>
    /// The label's own colour, taken before the first change of colour and kept while the cell is
    /// reused.
    /// </summary>
    private Color? _defaultColor;
    private int _cargoHoldIndex;
    private int _cargoBoxIndex;
    private int _productNeeded;
    private MaterialRequirement? _requirement;

    [Wired] public Image MainImage { get; private set; }

    [Wired] public Label CountText { get; private set; }

    [Wired] public KitButton Button { get; private set; }

    [Wired] public Node OrderBox { get; private set; }

    [Wired] public Node LoadedBox { get; private set; }

    public Product? MaterialProduct { get; private set; }

    /// <summary>What the storage held when the box was filled.</summary>
    public int ProductAmount { get; private set; }

    public bool AlreadyLoaded { get; private set; }

    public int CargoHoldIndex => _cargoHoldIndex;

    public int CargoBoxIndex => _cargoBoxIndex;

    public void InitPool() { }

    public void Reset() { }

    public void FillWithOrder(MaterialRequirement? requirement, int productAmount, int cargoHoldIndex, int cargoBoxIndex)
    {
        // A null requirement leaves the earlier contents and state in place.
        if (requirement is null)
            return;

        // Clearing this lets the next FillWithLoaded play the animation again.
        AlreadyLoaded = false;
        Button.Interactable = true;
        OrderBox.SetActive(true);
        CountText.Node.SetActive(true);
        _loadingAnimation.HideCap();
        // The image is handed to the loading animation, so a reused cell sets it back to fully
        // opaque.
        MainImage.Alpha = 1;

        (_cargoHoldIndex, _cargoBoxIndex, _productNeeded) = (cargoHoldIndex, cargoBoxIndex, requirement.Count);
        (MaterialProduct, _requirement) = (requirement.Material, requirement);
        MainImage.Sprite = requirement.Material.GetSprite();
        ProductAmount = productAmount;
        CountText.Text = $"x{_productNeeded}";
        UpdateCountTextColor(requirement);
    }

    /// <param name="needAnimation">The box was loaded just now.</param>
    public void FillWithLoaded(bool needAnimation)
    {
        Button.Interactable = false;
        OrderBox.SetActive(false);
        // Without animation the cap just appears. With it, the animation plays on the first call
        // after an order; a repeated call does nothing here, so a refresh does not restart it.
        if (!needAnimation)
            _loadingAnimation.ShowCap();
        else if (!AlreadyLoaded)
            _loadingAnimation.PlayAnimation(MaterialProduct?.GetSprite(), _productNeeded);

        // Set last, because the test above needs the value from before this call.
        AlreadyLoaded = true;
    }

    public void UpdateCountTextColor(MaterialRequirement requirement)
    {
        _defaultColor ??= CountText.Color;
        // The stock is read afresh, so the colour can change after filling while ProductAmount
        // keeps the number it was given.
        var stored = GameRoot.Instance.API.Utils.GetProductsCount(requirement.Material);
        // Having exactly enough counts as enough: with 5 needed, a stock of 5 turns the text green
        // and 4 leaves the default colour.
        CountText.Color = stored < requirement.Count ? _defaultColor.Value : CanBeLoadedColor;
    }

    public void ShowPopup()
    {
        // Nothing opens before an order has been filled in, or when the window is not found.
        if (_requirement is not null)
            WindowsManager.Instance.GetWindowById<TradeExchangeWindow>(TradeExchangeWindow.Id)
                ?.ShowTooltip(UiNode, _requirement, _cargoHoldIndex, _cargoBoxIndex);
    }

    protected override void OnCreate() => _loadingAnimation.Init(
        MainImage, LoadedBox, _checkMark, CountText.Node, ProductSound, CapSound);
}
