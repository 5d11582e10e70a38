/*
 * Counts idle time every frame and, once it passes the limit, loops a hand from the first tool to
 * the field. Any sign of activity goes through Restart, which stops the loop and starts the count
 * again. The planter window supplies Field.
 */
namespace Hollowmere.Client.Features.Fields;

/// <summary>Shows a player who hesitates how to sow: a hand goes from the first crop to the field, over and over.</summary>
internal sealed class PlantingHint : Component
{
    private const float IdleSeconds = 11;
    private const float MoveSeconds = 1.5f;
    private const float PauseSeconds = 1.5f;

    private static readonly Vector3 FromTool = new(40, -70, 0);
    private static readonly Vector2 FromField = new(50, 15);

    private Sequence? _idleAnimSequence;
    private float _idleTime;

    [Wired] public UiNode Hand { get; private set; }

    public DiveBuilding? Field { get; set; }

    private static bool IsPlayerBusy =>
        Input.WasPressed() || Input.IsHeld() || GameRoot.IsTutorialRunning || PopupManager.Instance.IsShownAny();

    public static PlantingHint Create()
    {
        var hint = new PlantingHint { Hand = Kit.Area(0, 0, Kit.Hand().At(-46, 26).Scaled(0.8f)).Named("SowingHand").Inactive() };
        return hint.Holding(hint.Hand);
    }

    protected override void OnUpdate()
    {
        _idleTime += Time.Delta;
        if (IsPlayerBusy)
            Restart();
        else if (_idleTime > IdleSeconds && !Hand.Active)
            ShowHand();
    }

    protected override void OnDisable() => Restart();

    private void Restart()
    {
        _idleTime = 0;
        _idleAnimSequence?.Kill();
        // The hand may hang under the UI root by now and be gone before this component is
        // disabled.
        Hand.OrNull()?.SetActive(false);
    }

    private void ShowHand()
    {
        var ui = UIRoot.Instance;
        // With no field or an empty bar the count runs on, so this is tried again next frame.
        if (Field is null || ui.Toolbar.ToolsTransforms is not [var tool, ..])
            return;

        Hand.SetActive(true);
        // The target below is worked out relative to the UI root, so the hand must be its child to
        // slide there.
        Hand.SetParent(ui.Root);
        Hand.SetAsLastSibling();
        Hand.Position = tool.ToWorld(FromTool);
        var target = TransformUI.GetAnchoredPosition(Field.Point.Get3DPosition(), ui.Root) + FromField;
        _idleAnimSequence = Tween.Sequence().OwnedBy(this)
            .Append(Hand.SlideTo(target, MoveSeconds).Eased(Ease.OutSine))
            .AppendPause(PauseSeconds)
            .Loops(Tween.Forever);
    }
}
