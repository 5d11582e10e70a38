namespace Hollowmere.Client.Features.Copters;

/// <summary>A customer's portrait in the delivery window's tray. Its card is green when the order can be sent.</summary>
internal sealed class UICustomerElement : Tool, IResetable
{
    private const float ScaleTime = 0.2f;

    private static readonly Vector2 SelectedSize = new(154);
    private static readonly Vector2 NonSelectedSize = new(126);

    [Wired] private Image _background;
    [Wired] private Node _clockImg;
    [Wired] private Node _box;

    private Tween? _selectTweener;

    [Wired] public Image MainImage { get; private set; }

    [Wired] public Toggle CustomerToggle { get; private set; }

    /// <summary>Its toggle has turned on.</summary>
    public new Signal Selected { get; } = new();

    public CopterOrder CurrentOrder { get; private set; } = null!;

    public bool IsSelected => CustomerToggle.IsOn;

    public bool IsAvailable
    {
        get;
        set
        {
            field = value;
            _background.Sprite = Kit.CardSprite(value ? Hue.Green : null);
        }
    }

    public static UICustomerElement Create()
    {
        var halo = Kit.Picture("Ui/Buttons/Gold", 0, 0).Stretched(new Insets(-7, -9, -7, -7)).Inactive();
        var element = new UICustomerElement
        {
            MainImage = Kit.Icon().Stretched(new Insets(12, 16, 12, 8)),
            CustomerToggle = new Toggle { OnMark = halo.Node },
            _background = Kit.Card(0, 0).Stretched(),
            _clockImg = Kit.Icon("Icons/Clock").Stretched(new Insets(24, 28, 24, 20)).Node,
            _box = Kit.Icon("Icons/Crate", 46).At(Align.BottomRight, 4, -2).Node,
        };
        var frame = Kit.Area(NonSelectedSize.X, NonSelectedSize.Y, halo, element._background, element.MainImage, element._clockImg, element._box);
        return element.Also(element.CustomerToggle).Holding(frame);
    }

    public void FillWith(CopterOrder order)
    {
        CurrentOrder = order;
        Node.Name = order.Customer.Name;
        MainImage.Sprite = order.Customer.Portrait;
        MainImage.Enabled = _box.Active = !order.IsRefused;
        _clockImg.Active = order.IsRefused;
        IsAvailable = order.HasAllGoods && !order.IsRefused;
    }

    /// <summary>
    /// Pops up after a wait of its own, so that the portraits come in no fixed order, at the size of whether it is chosen: a
    /// portrait chosen before the tray was last closed must not keep the larger size it was shrinking from.
    /// </summary>
    public void PlayAnimation()
    {
        var frame = (UiNode)_background.Node.Parent!;
        frame.KillTweens();
        frame.Size = IsSelected ? SelectedSize : NonSelectedSize;
        frame.LocalScale = Vector2.Zero;
        frame.ScaleTo(1, ScaleTime).Eased(Ease.OutBack).Delayed(0.3f + Dice.Range(0, 0.5f));
    }

    public void Check(bool isOn)
    {
        _selectTweener?.Kill();
        _selectTweener = ((UiNode)_background.Node.Parent!).ResizeTo(isOn ? SelectedSize : NonSelectedSize, ScaleTime).Eased(Ease.OutBack);
    }

    public void Reset()
    {
        Selected.Clear();
        Canceled.Clear();
        PreSelected.Clear();
        CustomerToggle.IsOn = false;
    }

    protected override void OnCreate() => CustomerToggle.Changed.Add(OnToggled);

    private void OnToggled(bool isOn)
    {
        Check(isOn);
        if (isOn)
            Selected.Raise();
    }
}
