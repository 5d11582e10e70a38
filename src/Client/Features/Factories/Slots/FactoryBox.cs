/*
 * Shows one parcel box of a production line as a small state machine over its conveyor positions.
 * CreateBox drops an empty box in, SetOrderState loads and closes it, and UpdateState with Working
 * hands over to the spinning box. A loaded box that starts work stays where it is until
 * PlayMoveAnimation carries it to PosIndex and then sets it spinning. CompleteWorking lets the
 * spinning box fly off and drops a fresh one in, while ClearData takes the box back to None. The
 * flat body and the spinning box take turns on view.
 */
namespace Hollowmere.Client.Features.Factories.Slots;

internal enum ProductionBoxVisualState
{
    Empty,
    Order,
    Working,
    Paused,
    None,
}

/// <summary>A box on a conveyor: it drops in, is loaded and closed, spins while it is worked on, and flies off.</summary>
internal sealed class FactoryBox : Component
{
    public const string STATIONARY_BOX_STATE = "stationary";
    public const string CLOSING_BOX_STATE = "Closing";
    public const string APPEAR_BOX_STATE = "appear";
    public const string MOVE_BOX_STATE = "move";

    private const int PooledProducts = 10;
    private const float LoadingSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;
    private const float SpinDelay = 0.6f;
    private const float ShadowSeconds = 1;
    private const float DropHeight = 30;
    private const float DropSeconds = 0.4f;

    private static readonly Vector3 LoadingStart = new(35, 60, 0);

    [Wired] private Node[] _positions;
    [Wired] private Image _productImage;
    [Wired] private FactoryBox3dController _boxRotateAnimation;
    [Wired] private ClipPlayer _skeletonGraphic;
    [Wired] private Node _frontPanel;
    [Wired] private Image _loadingProductPrototype;
    [Wired] private Image _shadow;

    private ObjectPool<Image>? _loadingProductsPool;

    /// <summary>
    /// An index into the conveyor's positions. Setting it moves nothing by itself;
    /// PlayMoveAnimation reads it as its goal.
    /// </summary>
    public int PosIndex { get; set; }

    /// <summary>Called once the spinning box has fully taken over.</summary>
    public Action? WorkingStateReady { get; set; }

    public ProductionBoxVisualState State { get; private set; } = ProductionBoxVisualState.None;

    /// <summary>A box, whose parent is a conveyor with that many positions.</summary>
    public static FactoryBox Create(int positions)
    {
        var rig = new RigBuilder().Bone("box", "Parcels/Lid1", y: -30)
            .Clip(STATIONARY_BOX_STATE, 0.1f)
            .Clip(CLOSING_BOX_STATE, 0.4f, clip => clip.Frames("box", Frames.Of("Parcels/Lid", 4)))
            .Clip(APPEAR_BOX_STATE, 0.6f, clip => clip.ScaleY("box", 1, 1.1f, 0.85f, 1))
            .Clip(MOVE_BOX_STATE, MoveSeconds, clip => clip.Rotate("box", 0, -6, 4, 0))
            .Build();
        var box = new FactoryBox
        {
            _positions = [.. Enumerable.Range(0, positions).Select(index => Kit.Area(0, 0).At(index * 160, 0))],
            _shadow = Kit.Picture("Ui/Glow", 170, 60).Tinted(Kit.Navy).At(0, -44),
            _skeletonGraphic = new ClipPlayer { Rig = rig }.Also(new RigImage()),
            _productImage = Kit.Icon(size: 52).At(-28, -14),
            _boxRotateAnimation = FactoryBox3dController.Create(),
            _loadingProductPrototype = Kit.Icon(size: 52),
        };
        box._frontPanel = Kit.Layer("Front", box._productImage);
        Kit.Area(150, 150, box._shadow, box._skeletonGraphic, box._frontPanel, box._boxRotateAnimation).Add(box);
        // The box is a sibling of its positions, so their LocalPosition can be used as its own.
        Kit.Area(0, 0, [.. box._positions, box]).Named("Conveyor");
        return box;
    }

    public void UpdateState(ProductionBoxVisualState state, SpriteInfo? productImage = null)
    {
        // A repeated state is dropped whole, so a new picture passed along with it isn't shown
        // either.
        if (state == State)
            return;

        if (state == ProductionBoxVisualState.Working)
        {
            // Read while State still holds the old value. A loaded box keeps its place until
            // PlayMoveAnimation; one from another state snaps to position 0 and spins at once,
            // without WorkingStateReady being called.
            var wasLoaded = State == ProductionBoxVisualState.Order;
            UpdatePosition(0, mustSmoothly: wasLoaded);
            _productImage.Node.SetActive(true);
            if (!wasLoaded)
            {
                _shadow.Alpha = 0;
                // The picture comes from the argument, because _productImage gets it only further
                // down.
                Spin(productImage?.Sprite);
            }
        }
        else if (state == ProductionBoxVisualState.Empty)
        {
            if (State == ProductionBoxVisualState.None)
                Play(STATIONARY_BOX_STATE);
            _productImage.Node.SetActive(false);
        }

        State = state;
        if (productImage is { } picture)
            _productImage.UpdateSprite(picture);
    }

    /// <param name="mustSmoothly">Leaves the box where it is, for <see cref="PlayMoveAnimation"/> to move.</param>
    public void UpdatePosition(int posIndex, bool mustSmoothly)
    {
        PosIndex = posIndex;
        if (!mustSmoothly)
            Node.LocalPosition = _positions[posIndex].LocalPosition;
    }

    public void SetOrderState(
        SpriteInfo? productImage, SpriteInfo[]? loadingProducts, bool needLoadingAnimation, Action? onLoadingAnimationCompleted)
    {
        if (State == ProductionBoxVisualState.Order)
            return;

        // Progress 1 jumps to the end of the clip, so the box is seen closed without the motion of
        // closing.
        if (!needLoadingAnimation)
            Play(CLOSING_BOX_STATE).Progress = 1;
        PlayLoadingAnimations(loadingProducts ?? [], onLoadingAnimationCompleted);
        ShowOrder(productImage);
    }

    public void SetPauseState(SpriteInfo productImage)
    {
        if (State == ProductionBoxVisualState.Paused)
            return;

        Play(CLOSING_BOX_STATE).Progress = 1;
        ShowOrder(productImage);
    }

    /// <summary>
    /// The state turns Empty at once, before the flight ends, so callers can already treat the box
    /// as free while it is still flying off.
    /// </summary>
    public void CompleteWorking(int lastFrePosIndex)
    {
        PosIndex = lastFrePosIndex;
        UpdateState(ProductionBoxVisualState.Empty);
        _boxRotateAnimation.PlayHideAnimation(() =>
        {
            ShowBody(true);
            // Checked when the flight ends, not when it starts: a box that was cleared meanwhile
            // doesn't get its shadow back.
            if (State != ProductionBoxVisualState.None)
                _shadow.FadeTo(1, ShadowSeconds);
            SpawnBox(lastFrePosIndex);
        });
    }

    /// <summary>
    /// PosIndex must be set beforehand. For a box at work the times add up: 0.5 seconds to move,
    /// 0.6 to wait, then 1 for the shadow to fade, so WorkingStateReady comes about 2.1 seconds
    /// after the call.
    /// </summary>
    public void PlayMoveAnimation()
    {
        if (State == ProductionBoxVisualState.Empty)
            Play(MOVE_BOX_STATE);
        Node.MoveLocalXTo(_positions[PosIndex].LocalPosition.X, MoveSeconds).OnComplete(() =>
        {
            if (State == ProductionBoxVisualState.Working)
                Tween.After(SpinDelay, StartWorking).OwnedBy(Node);
        });
    }

    /// <summary>
    /// Places the box 30 above its position and lets it fall there in 0.4 seconds. It changes
    /// neither PosIndex nor State, so CreateBox and CompleteWorking set both before calling it.
    /// </summary>
    public void SpawnBox(int posIndex)
    {
        var place = _positions[posIndex].LocalPosition;
        Node.LocalPosition = new Vector3(place.X, place.Y + DropHeight, 0);
        Play(APPEAR_BOX_STATE);
        Node.MoveLocalYTo(place.Y, DropSeconds).Eased(Ease.InQuad);
    }

    public void CreateBox(int posIndex)
    {
        PosIndex = posIndex;
        UpdateState(ProductionBoxVisualState.Empty);
        SpawnBox(posIndex);
    }

    public void ClearData()
    {
        // The tweens go first: a pending move or spin would otherwise carry on and change the box
        // after it has been reset.
        Node.KillTweens();
        _shadow.KillTweens();
        // A killed loading sequence no longer hands its pictures back one by one, so they are all
        // returned here.
        _loadingProductsPool?.PushAll();
        State = ProductionBoxVisualState.None;
        PosIndex = 0;
        ShowBody(true);
        _boxRotateAnimation.Hide();
    }

    public void InvokeWorkingStateReady() => WorkingStateReady?.Invoke();

    private ClipEntry Play(string clip) => _skeletonGraphic.Play(clip, loop: false);

    private void ShowOrder(SpriteInfo? productImage)
    {
        UpdateState(ProductionBoxVisualState.Order, productImage);
        _productImage.Node.SetActive(true);
    }

    /// <summary>
    /// Products drop in one after another, 0.3 seconds each: three take 0.9 seconds, after which
    /// the callback runs and the box closes. With no products nothing is played and the callback
    /// isn't called.
    /// </summary>
    private void PlayLoadingAnimations(SpriteInfo[] products, Action? onCompleted)
    {
        if (products.Length == 0)
            return;

        var pool = _loadingProductsPool ??= new ObjectPool<Image>(_loadingProductPrototype, PooledProducts, Node);
        var loading = Tween.Sequence().OwnedBy(Node);
        foreach (var product in products)
        {
            // All the pictures are taken before the sequence starts, so each stays inactive until
            // its own turn.
            var picture = pool.Pop(autoEnable: false);
            picture.UpdateSprite(product);
            // Child 1 lies between the shadow and the box's body, so the front panel stays after
            // it in the order of children.
            picture.Node.SiblingIndex = 1;
            picture.Node.LocalPosition = LoadingStart;
            loading.AppendCall(() => picture.Node.SetActive(true))
                .Append(picture.Node.MoveLocalYTo(Node.LocalPosition.Y, LoadingSeconds))
                .AppendCall(() => pool.Push(picture));
        }

        loading.OnComplete(() =>
        {
            onCompleted?.Invoke();
            Play(CLOSING_BOX_STATE);
        });
    }

    private void StartWorking()
    {
        Spin(_productImage.Sprite);
        _shadow.FadeTo(0, ShadowSeconds).OnComplete(InvokeWorkingStateReady);
    }

    private void Spin(Sprite? product)
    {
        _boxRotateAnimation.Show(product);
        ShowBody(false);
    }

    private void ShowBody(bool shown)
    {
        _skeletonGraphic.Node.SetActive(shown);
        _frontPanel.SetActive(shown);
    }
}
