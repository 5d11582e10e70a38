/*
 * Plays the loading of a box step by step, or sets its open or shut look at once. Init must come
 * first, as it supplies the parts and builds the pool of falling copies. PlayAnimation opens the
 * box and starts the Load routine, which drops the copies and then, if there is a lid, calls
 * CloseLid; that ends in Finish. Disabling the box midway takes a shortcut through ShowCap to the
 * same Finish. StillAnimation is true from PlayAnimation until Finish or ClearAnimationHandler.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>
/// A cargo box that has just been loaded: its product fades under a check mark, copies of it drop in, and the lid comes down
/// with a wobble. It also shows the box open or shut at once.
/// </summary>
internal sealed class BoxLoadingAnimation : Component
{
    private const int PoolSize = 5;
    private const float FadeTime = 1;
    private const float DropInterval = 0.2f;
    private const float DropTime = 0.3f;
    private const float LandingY = 6.31f;
    private const float SettleTime = 0.5f;
    private const float OpenAngle = 12;

    private ObjectPool<Image>? _movableItemsPool;
    private Image _productImage = null!;
    private Node _loadedCarriage = null!;
    private Image _loadedCheckMark = null!;
    private Node _productsCountLabel = null!;
    private string _productSoundKey = "";
    private string _capCloseSoundKey = "";

    [Wired] public Image DropDownProductPrototype { get; set; }

    /// <summary>The lid, if the box has one.</summary>
    public UiNode? CarriageCap { get; set; }

    public Vector2 MovableOrderStartPosition { get; set; } = new(0, 64);

    public Vector2 MovableOrderLeftStartPosition { get; set; } = new(-20, 64);

    public Vector2 CapTopPosition { get; set; } = new(0, 51.7f);

    public float CapMiddlePosition { get; set; } = 32.7f;

    public float CapBottomPosition { get; set; } = 25.7f;

    public float DelayForProductsLoading { get; set; } = 0.3f;

    public bool StillAnimation { get; private set; }

    /// <summary>Called once when the lid has come down, then cleared.</summary>
    public Action? LoadAnimationCompleted { get; set; }

    public void Init(Image productImage, Node loadedCarriage, Image loadedCheckmark, Node productsCountLabel, string productSound,
        string capCloseSound)
    {
        (_productImage, _loadedCarriage, _loadedCheckMark, _productsCountLabel) =
            (productImage, loadedCarriage, loadedCheckmark, productsCountLabel);
        (_productSoundKey, _capCloseSoundKey) = (productSound, capCloseSound);
        // The prototype must be wired before this, since the pool is built from it.
        _movableItemsPool = new ObjectPool<Image>(DropDownProductPrototype, PoolSize, Node);
    }

    /// <summary>
    /// Any earlier callback is dropped here, so a caller must set LoadAnimationCompleted after this
    /// call, not before.
    /// </summary>
    public void PlayAnimation(Sprite? sprite, int productsCount)
    {
        StillAnimation = true;
        LoadAnimationCompleted = null;
        HideCap();
        StartCoroutine(Load(sprite, productsCount));
    }

    /// <summary>The box open.</summary>
    public void HideCap()
    {
        _loadedCheckMark.Node.SetActive(false);
        _loadedCarriage.SetActive(false);
        if (CarriageCap is not { } cap)
            return;

        // Running tweens are killed first, or they would go on moving the lid away from the
        // position set next.
        cap.KillTweens();
        (cap.AnchoredPosition, cap.LocalRotation) = (CapTopPosition, OpenAngle);
        cap.SetActive(false);
    }

    /// <summary>The box shut, at once, looking as it does at the end of its loading.</summary>
    public void ShowCap()
    {
        // Fades may still be running when this is called, and would change the alpha values set
        // here if they were left alive.
        _productImage.KillTweens();
        _productImage.Alpha = 0;
        _productsCountLabel.SetActive(false);
        _loadedCarriage.SetActive(true);
        _loadedCheckMark.KillTweens();
        _loadedCheckMark.Node.SetActive(true);
        _loadedCheckMark.Alpha = 1;
        if (CarriageCap is not { } cap)
            return;

        cap.KillTweens();
        (cap.AnchoredPosition, cap.LocalRotation) = (CapTopPosition with { Y = CapBottomPosition }, 0);
        cap.SetActive(true);
    }

    /// <summary>
    /// Forgets the callback without stopping the routine. A later disabling then does nothing, and
    /// if the lid still comes down, Finish has no one to call.
    /// </summary>
    public void ClearAnimationHandler()
    {
        LoadAnimationCompleted = null;
        StillAnimation = false;
    }

    // The window puts its boxes away at every redraw, the next load's too, and that ends the routine: the box is shut at once.
    protected override void OnDisable()
    {
        if (!StillAnimation)
            return;

        // Copies still falling go back to the pool, since the routine will drop no more. ShowCap
        // comes before Finish so that the callback meets a box already shut.
        _movableItemsPool!.PushAll();
        ShowCap();
        Finish();
    }

    /// <summary>
    /// With a lid and three products, the drops start at about 0.5, 0.7 and 0.9 s, the lid starts
    /// down at 1.4 s and Finish comes at 1.7 s. With no products, the loop is skipped and the lid
    /// starts at 0.8 s.
    /// </summary>
    private IEnumerator Load(Sprite? sprite, int productsCount)
    {
        _loadedCheckMark.Node.SetActive(true);
        _loadedCheckMark.Alpha = 0;
        _loadedCarriage.SetActive(true);
        _productsCountLabel.SetActive(false);
        _productImage.FadeTo(0, FadeTime);
        _loadedCheckMark.FadeTo(1, FadeTime);
        yield return Wait.Seconds(DelayForProductsLoading);

        for (var i = 0; i < productsCount; i++)
        {
            // Taken out hidden, so that it is not seen before it is placed and its turn has come.
            // A copy is out for about 0.5 s and a new one is taken every 0.2 s, so about three are
            // out at once, fewer than PoolSize.
            var icon = _movableItemsPool!.Pop(autoEnable: false);
            icon.Node.SetParent(Node);
            icon.Node.SiblingIndex = 1;
            icon.Sprite = sprite;
            // Copies alternate: the first, third and fifth fall at x = 0, the second and fourth at
            // x = -20.
            icon.UiNode.AnchoredPosition = i % 2 == 1 ? MovableOrderLeftStartPosition : MovableOrderStartPosition;
            yield return Wait.Seconds(DropInterval);

            icon.Node.SetActive(true);
            AudioManager.Play(_productSoundKey);
            // The variable belongs to one pass of the loop, so each callback returns its own copy.
            icon.UiNode.SlideYTo(LandingY, DropTime).OnComplete(() => _movableItemsPool.Push(icon));
        }

        yield return Wait.Seconds(SettleTime);
        if (CarriageCap is { } cap)
            CloseLid(cap);
    }

    /// <summary>
    /// The lid first sinks from 51.7 to 32.7 while it tilts from 12 to 10 degrees, then on to 25.7
    /// while it swings to -4 and back to 0. Finish follows the slide, 0.3 s in, and the last swing
    /// ends about 0.05 s later.
    /// </summary>
    private void CloseLid(UiNode cap)
    {
        cap.SetActive(true);
        cap.SlideYTo(CapMiddlePosition, 0.15f).Eased(Ease.Linear);
        AudioManager.Play(_capCloseSoundKey);
        cap.RotateTo(10, 0.15f).Eased(Ease.Linear).OnComplete(() =>
        {
            cap.RotateTo(-4, 0.1f).Eased(Ease.Linear).OnComplete(() => cap.RotateTo(0, 0.1f).Eased(Ease.Linear));
            cap.SlideYTo(CapBottomPosition, 0.15f).Eased(Ease.Linear).OnComplete(Finish);
        });
    }

    private void Finish()
    {
        StillAnimation = false;
        // The callback is taken out and the property cleared before the call, so that a callback
        // which starts another loading and sets a new handler does not have it wiped.
        var completed = LoadAnimationCompleted;
        LoadAnimationCompleted = null;
        completed?.Invoke();
    }
}
