namespace Hollowmere.Client.Features.Storages;

internal sealed class UIProductSellElementContent : PopupContentBase
{
    public int StartSellCount { get; set; }

    public StorageSlot Slot { get; set; }

    /// <summary>Of the clicked cell, in pixels.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The cell's place in the list.</summary>
    public int Idx { get; set; }
}

/// <summary>The balloon beside a cell of the storage, in which the player chooses how many to sell. It never closes, it only leaves.</summary>
internal sealed partial class UIProductSellElement : Popup
{
    private const float RepeatDelay = 0.3f;
    private const float RepeatInterval = 0.05f;
    private const float BodyScale = 1.3f;

    // How far from the middle of the balloon's side its tail may stand and still leave the rounded corner.
    private const float MaxTailShift = 130;

    private const float GapUnderRibbon = 6;

    private static readonly Vector3 OutOfSight = new(-1000, -1000, 0);

    [Wired] private Label _countText;
    [Wired] private Label _priceText;
    [Wired] private Label _productName;
    [Wired] private Label _description;
    [Wired] private Node _body;
    [Wired] private UiNode _tailRect;
    [Wired] private SpecialTouchListener _touchListener;
    [Wired] private RetentionButton _plusButton;
    [Wired] private RetentionButton _minusButton;

    private Coroutine? _longPressRoutine;

    [Wired] public Image ProductImage { get; private set; }

    public int CurrentSellCount
    {
        get;
        set
        {
            field = Math.Clamp(value, 1, TargetSlot.Count);
            _countText.Text = $"{field}";
            _priceText.Text = $"{CurrentSellPrice}";
            Allow(_plusButton, field < TargetSlot.Count);
            Allow(_minusButton, field > 1);
        }
    }

    public int CurrentSellPrice => GameRoot.Instance.API.Utils.GetProductSellPriceInCoins(TargetSlot.Product, CurrentSellCount);

    public StorageSlot TargetSlot => RequireContent<UIProductSellElementContent>().Slot;

    public UiNode[] IgnoredRects
    {
        get => _touchListener.IgnoredRects;
        set => _touchListener.IgnoredRects = value;
    }

    public void IncreaseSellCount(int value) => CurrentSellCount += value;

    public void TouchedOut() => Node.Position = OutOfSight;

    protected override void Init()
    {
        base.Init();
        _touchListener.TouchedOutOff.Add(TouchedOut);
        RepeatWhileHeld(_plusButton, step: 1);
        RepeatWhileHeld(_minusButton, step: -1);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        var content = RequireContent<UIProductSellElementContent>();
        var product = content.Slot.Product;
        Node.Position = content.Position;
        if (product.FindSprite() is { } sprite)
            ProductImage.Sprite = sprite;
        _productName.Text = Localization.GetLocalizedString(product.Name, LangSection.ProductsAssets);
        _description.Text = Localization.GetLocalizedString(product.Name, LangSection.ProductsDescriptions);
        CurrentSellCount = content.StartSellCount;
        TakeSide(isRightOfCell: content.Idx % StorageWindow.Columns == 0);
        KeepUnderTheRibbon();
    }

    private static void Allow(Button button, bool isAllowed)
    {
        var picture = button.Node.Require<Image>();
        picture.Greyscale = !isAllowed;
        picture.IsHitTarget = isAllowed;
    }

    // The holder is mirrored to change sides, and the body mirrored back so that it can be read.
    private void TakeSide(bool isRightOfCell)
    {
        var sign = isRightOfCell ? -1 : 1;
        _body.Parent!.LocalScale = new Vector2(sign, 1);
        _body.LocalScale = new Vector2(sign, 1) * BodyScale;
        _tailRect.LocalScale = new Vector2(-sign, 1);
        _tailRect.AnchoredX = sign * MathF.Abs(_tailRect.AnchoredX);
    }

    // Beside the top row of a storage without tabs the balloon would rise over the window's ribbon: it stands lower
    // instead, its tail still on the cell.
    private void KeepUnderTheRibbon()
    {
        var body = (UiNode)_body;
        body.AnchoredY = 0;
        _tailRect.AnchoredY = 0;
        if (Node.Parent?.GetInParent<WindowFrame>()?.Title?.Node.Parent is not UiNode { ActiveInScene: true } ribbon)
            return;

        var overlap = body.WorldRect.YMax - ribbon.WorldRect.Y;
        if (overlap <= 0)
            return;

        var drop = MathF.Min(overlap / body.Parent!.WorldScale.Y + GapUnderRibbon, MaxTailShift * BodyScale);
        body.AnchoredY = -drop;
        _tailRect.AnchoredY = drop / BodyScale;
    }

    private void RepeatWhileHeld(RetentionButton button, int step)
    {
        button.OnRetentionStart.Add(() => _longPressRoutine = StartCoroutine(Repeat(step)));
        button.OnRetentionEnd.Add(() => _longPressRoutine?.Stop());
    }

    private IEnumerator Repeat(int step)
    {
        for (var pause = RepeatDelay; ; pause = RepeatInterval)
        {
            IncreaseSellCount(step);
            yield return Wait.Seconds(pause);
        }
    }
}
