/*
 * Shows an icon and an optional number during a flight that other code drives by moving the node.
 * Each frame compares the position with the last one seen, and an element that stands still too
 * long fades itself out through its canvas group. Enabling it and any movement restart the
 * countdown.
 */
namespace Hollowmere.Client.Ui.Rewards;

/// <summary>A flying icon with its amount.</summary>
internal sealed partial class RewardAnimationElement : Component
{
    private const float FadeSeconds = 0.6f;
    private const float StuckSeconds = 4;

    [Wired] private Label _text;
    [Wired] private Label _value;
    [Wired] private Image _icon;
    private Vector3 _oldPosition;
    private float _stuckTimer;

    [Wired] public CanvasGroup Group { get; private set; }

    /// <summary>The part that turns once during the flight, if any does.</summary>
    [Wired] public Node? RotatebleElement { get; private set; }

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    public Node IconTransform => _icon.Node;

    /// <summary>Below 1, the icon flies without a number.</summary>
    public int Value
    {
        set
        {
            _text.Node.Active = _value.Node.Active = value >= 1;
            _value.Text = $"{value}";
        }
    }

    public void HideImmediate(Action? callBack = null) => Group.FadeTo(0, FadeSeconds).Eased(Ease.Linear).OnComplete(callBack);

    public void StopMoving()
    {
        Node.KillTweens();
        Group.KillTweens();
        RotatebleElement?.KillTweens();
    }

    protected override void OnEnable() => _stuckTimer = StuckSeconds;

    protected override void OnUpdate()
    {
        if (Node.Position != _oldPosition)
        {
            _oldPosition = Node.Position;
            _stuckTimer = StuckSeconds;
            return;
        }

        // Four seconds without movement start the fade. The timer stays below zero afterwards, so
        // the alpha and tween checks keep later frames from starting it again while it runs or
        // once it has ended.
        _stuckTimer -= Time.Delta;
        if (_stuckTimer <= 0 && Group.Alpha > 0 && !Tween.IsTweening(Group))
            HideImmediate();
    }
}
