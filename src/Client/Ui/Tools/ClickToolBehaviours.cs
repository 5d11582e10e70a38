/*
 * Turns button clicks into calls on the Tool of the same node. One behaviour selects the tool and
 * tints its image in a loop until the tool is canceled, and the other completes a whole use in one
 * click. The blinking follows the tool's Selected and Canceled signals and not the click, so a
 * selection made in another way starts it too.
 */
namespace Hollowmere.Client.Ui.Tools;

/// <summary>Has a click choose the tool on its node, which then blinks until it is canceled.</summary>
internal sealed class SelectedToolBehaviour : Component
{
    private Sequence? _blink;

    [Wired] public Node Indicator { get; set; }

    public float BlinkTime { get; set; } = 0.5f;

    public Color BlinkMaxColor { get; set; } = Color.White;

    public Color BlinkMinColor { get; set; } = Color.Clear;

    private Tool Tool => Node.Require<Tool>();

    private Image Highlight => Node.Require<Image>();

    public void OnButtonClick()
    {
        Tool.PreSelect();
        Tool.Select();
        Tool.Release();
    }

    public void OnToolSelected(Tool tool, ToolEventArgs args)
    {
        // The indicator doubles as the flag for a running blink, so selecting the tool again
        // doesn't restart the rhythm.
        if (Indicator.Active)
            return;

        StopBlinking();
        _blink = Tween.Sequence().OwnedBy(this)
            .Append(Highlight.TintTo(BlinkMaxColor, BlinkTime))
            .Append(Highlight.TintTo(BlinkMinColor, BlinkTime))
            .Loops(Tween.Forever);
        Indicator.SetActive(true);
    }

    public void OnToolCanceled(Tool tool, ToolEventArgs args)
    {
        if (!Indicator.Active)
            return;

        StopBlinking();
        Highlight.TintTo(BlinkMinColor, BlinkTime);
        Indicator.SetActive(false);
    }

    protected override void OnStart()
    {
        Tool.Button.Clicked.Add(OnButtonClick);
        Tool.Selected.Add(OnToolSelected);
        Tool.Canceled.Add(OnToolCanceled);
    }

    private void StopBlinking()
    {
        // The fade that a cancel starts isn't held in the field, so the image's own tweens are
        // killed as well, or it would compete with a new blink.
        _blink?.Kill();
        Highlight.KillTweens();
    }
}

/// <summary>Has one click pick up the tool on its node, use it and put it back.</summary>
internal sealed class ButtonToolBehaviour : Component
{
    private Tool Tool => Node.Require<Tool>();

    public void OnButtonClick()
    {
        Tool.PreSelect();
        Tool.Release();
        Tool.Cancel();
    }

    protected override void OnStart() => Tool.Button.Clicked.Add(OnButtonClick);
}
