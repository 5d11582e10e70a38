namespace Hollowmere.Client.Features.Copters;

/// <summary>The marker over the building of a customer. Its ring turns green when the goods of the order are in store.</summary>
internal sealed class CopterButton : Component, IAnimateable
{
    private const float ShownScale = 0.8f;
    private const float ShowAnimationTime = 0.35f;
    private const float HideAnimationTime = 0.2f;
    private const float ColorCheckSeconds = 1;

    private static readonly Color OkOrder = Color.Hex(0x62CC28);
    private static readonly Color NotOkOrder = Color.Hex(0xBCC2D2);
    private static readonly Vector3 AboveBuilding = new(0, 2.5f, 0);

    [Wired] private Image _progressImage;
    [Wired] private TransformUI _trUI;

    private Tween? _animation;
    private float _timer;

    public CopterOrder? Order { get; private set; }

    public bool IsPlaying => _animation is { IsPlaying: true };

    public bool ShowsReady => _progressImage.Color == OkOrder;

    private Node Body => Node.Children[0];

    public void Set(CopterOrder order, BuildingBase building)
    {
        Order = order;
        StopAllCoroutines();
        StartCoroutine(AttachTo(building));
        UpdateColor();

        _animation?.Kill();
        Body.LocalScale = Vector2.Zero;
        _animation = Body.ScaleTo(ShownScale, ShowAnimationTime).Eased(Ease.OutBack);
    }

    public void OnClick() => WindowsManager.Instance.ShowByUID(MapDeliveryWindow.Id, new MapDeliveryWindowContent { StartOrder = Order });

    public void OnPushed()
    {
        _animation?.Kill();
        _animation = Body.ScaleTo(0, HideAnimationTime);
    }

    public void UpdateColor() => _progressImage.Color = Order is { HasAllGoods: true } ? OkOrder : NotOkOrder;

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        if (_timer < ColorCheckSeconds)
            return;

        _timer = 0;
        if (Screen.Area.Overlaps(_progressImage.UiNode.WorldRect))
            UpdateColor();
    }

    [Template(nameof(CopterButton))]
    private static CopterButton Template()
    {
        var marker = new CopterButton { _trUI = new TransformUI { Offset = AboveBuilding } };
        marker._progressImage = Kit.Icon("Ui/Circle", 78).At(0, 11).Holding(Kit.Icon("Ui/Circle", 58), Kit.Icon("Icons/Drone", 54));
        var bubble = Kit.Picture("Ui/Bubble", 92, 111, marker._progressImage).At(Align.Center, Align.Bottom);
        var body = Kit.Area(0, 0, Kit.Area(0, 0, Kit.Clickable(bubble, marker.OnClick).Named("Order")).Scaled(1.3f));
        return marker.Sized(0, 0).Also(marker._trUI, new WorldUIElement()).Holding(body);
    }

    private IEnumerator AttachTo(BuildingBase building)
    {
        BuildingController? view;
        while ((view = WorldRoot.Instance.Buildings.FindBuilding(building)) is null)
            yield return null;
        _trUI.AttachedTransform = view.Node;
    }
}
