/*
 * Shows one contract's product as either in the making or ready. SetAsWorking and SetAsReady both
 * go through Show, which stores or clears the box and swaps disc for tick, and then stop or start
 * the swelling animation. While a box is stored, OnLateUpdate refills the disc each frame from the
 * player's clock. Elements are pooled, so each call must set the whole state afresh.
 */
namespace Hollowmere.Client.World.Actors.Indicators;

/// <summary>One product on a tablet: ticked when it is ready, on a filling disc while it is being made.</summary>
internal sealed class ContractIndicatorTabletElement : Component
{
    [Wired] private Node _readyIndicator;
    [Wired] private Node _progressTrack;
    [Wired] private ContactReadyIndicatorTableAnimation _anim;

    /// <summary>
    /// Null for a ready product, which also ends the updates of the disc.
    /// </summary>
    private WorkingProductionBox? _workingProductionBox;

    [Wired] public Image ProductIcon { get; private set; }

    [Wired] public Image ProgressBar { get; private set; }

    public bool IsReady => _readyIndicator.Active;

    public static ContractIndicatorTabletElement Create(float size)
    {
        var element = new ContractIndicatorTabletElement
        {
            ProductIcon = Kit.Icon(size: size * 0.86f),
            ProgressBar = Kit.Icon("Ui/Circle", size).Tinted(Color.Hex(0x62CC28)),
            _readyIndicator = Kit.Icon("Icons/Check", size * 0.5f).At(Align.BottomRight, 3, -3).Node,
        };
        element.ProgressBar.FillDirection = FillDirection.Clockwise;
        // The filling disc lies inside the track, so switching the track off hides both.
        element._progressTrack = Kit.Icon("Ui/Circle", size).Tinted(Color.Hex(0xC6E0FA)).Holding(element.ProgressBar).Node;
        element._anim = new ContactReadyIndicatorTableAnimation { Icon = element.ProductIcon.Node, Check = element._readyIndicator };
        return Kit.Area(size, size, element._progressTrack, element.ProductIcon, element._readyIndicator).Also(element._anim).Add(element);
    }

    public void SetAsWorking(Sprite? sprite, WorkingProductionBox box)
    {
        Show(sprite, box);
        // A reused element may still be swelling from its last product, so the animation is
        // stopped and the sizes are reset.
        _anim.StopAnim();
    }

    public void SetAsReady(Sprite? sprite)
    {
        Show(sprite, null);
        _anim.ShowAnim();
    }

    protected override void OnLateUpdate()
    {
        if (_workingProductionBox is not { } box)
            return;

        var root = GameRoot.Instance;
        var total = root.API.Utils.GetProductionBoxContractTotalTime(box.ContractProp);
        // The share of the time that has passed: with 50 left of 200 it is 1 - 50 / 200 = 0.75.
        // The cast keeps the division from being done in whole numbers.
        ProgressBar.FillAmount = 1 - (float)(box.EndTime - root.UserProfile.Time) / total;
    }

    private void Show(Sprite? sprite, WorkingProductionBox? box)
    {
        _workingProductionBox = box;
        _progressTrack.SetActive(box is not null);
        _readyIndicator.SetActive(box is null);
        ProductIcon.UpdateSprite(sprite);
    }
}

/// <summary>Swells a ready product and then its tick, at uneven intervals so that the town's tablets are out of step.</summary>
internal sealed class ContactReadyIndicatorTableAnimation : Component
{
    private const float IconDelay = 0.3f;
    private const float CheckDelay = 0.5f;
    private const float SwellSeconds = 0.25f;
    private const float PauseSeconds = 1.2f;

    private Tween? _sequence;

    [Wired] public Node Icon { get; set; }

    [Wired] public Node Check { get; set; }

    public void ShowAnim()
    {
        // Ends a sequence still running, so that two never scale the same nodes. The method is
        // also its own completion callback, so each round draws a new pause.
        StopAnim();
        _sequence = Tween.Sequence()
            .AppendPause(Dice.Range(1f, 7f))
            .Insert(IconDelay, Swell(Icon, 1.18f))
            .Insert(CheckDelay, Swell(Check, 1.35f))
            .AppendPause(PauseSeconds)
            .OwnedBy(Node)
            .OnComplete(ShowAnim);
    }

    public void StopAnim()
    {
        _sequence?.Kill();
        // A tween killed halfway leaves its node enlarged, so both go back to full size.
        Icon.LocalScale = Check.LocalScale = Vector2.One;
    }

    /// <summary>
    /// Two loops with yoyo go up and back down, 0.25 seconds each way, so a swell takes half a
    /// second and ends at the size it began with.
    /// </summary>
    private static Tween Swell(Node node, float scale) => node.ScaleTo(scale, SwellSeconds).Eased(Ease.OutSine).Loops(2, yoyo: true);
}
