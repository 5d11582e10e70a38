namespace Hollowmere.Client.Ui.Controls;

/// <summary>Marks a tree in which presses never count as being outside of anything, as the tutorial's overlay is.</summary>
internal interface IOutsideTouchShield;

/// <summary>Tells when the player presses anywhere outside a rectangle, so that a tooltip or a side panel can close.</summary>
internal sealed class SpecialTouchListener : Component
{
    /// <summary>Left out, that of its own node.</summary>
    public UiNode? Rect { get; set; }

    public UiNode[] IgnoredRects { get; set; } = [];

    public Signal TouchedOutOfRect { get; } = new();

    /// <summary>Follows <see cref="TouchedOutOfRect"/> unless the press is in one of <see cref="IgnoredRects"/>.</summary>
    public Signal TouchedOutOff { get; } = new();

    public static SpecialTouchListener Create(Node target) => target.GetOrAdd<SpecialTouchListener>();

    protected override void OnCreate() => Rect ??= Node as UiNode;

    protected override void OnUpdate()
    {
        if (Rect is not null && Input.WasPressed() && !Rect.Contains(Input.PointerPosition))
            ReportPressAt(Input.PointerPosition);
    }

    private void ReportPressAt(Vector2 pixel)
    {
        if (PointerRouter.HitUi(pixel).Exists(hit => hit.GetInParent<IOutsideTouchShield>() is not null))
            return;

        TouchedOutOfRect.Raise();
        if (!IgnoredRects.Any(rect => rect.Contains(pixel)))
            TouchedOutOff.Raise();
    }
}
