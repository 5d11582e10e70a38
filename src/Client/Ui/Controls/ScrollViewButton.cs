/*
 * At start it hooks two buttons' clicks to SlideBy, which moves a single element sideways.
 */
namespace Hollowmere.Client.Ui.Controls;

/// <summary>Two buttons that slide a strip left or right by a fixed step.</summary>
internal sealed class ScrollViewButton : Component
{
    [Wired] public Button IncrementPositionButton { get; set; }

    [Wired] public Button DecrementPositionButton { get; set; }

    [Wired] public UiNode MovableRect { get; set; }

    public float ScrollStep { get; set; }

    public float ScrollStepTime { get; set; } = 0.7f;

    public float MinPos { get; set; }

    public float MaxPos { get; set; }

    public void OnIncrementButtonClick() => SlideBy(-ScrollStep);

    public void OnDecrementButtonClick() => SlideBy(ScrollStep);

    protected override void OnStart()
    {
        IncrementPositionButton.Clicked.Add(OnIncrementButtonClick);
        DecrementPositionButton.Clicked.Add(OnDecrementButtonClick);
    }

    /// <summary>
    /// The target is clamped, so the last step may be shorter: with limits of -300 and 0 and a step
    /// of 200, increments from 0 go to -200 and then -300.
    /// </summary>
    private void SlideBy(float step) => MovableRect.SlideXTo(Maths.Clamp(MovableRect.AnchoredX + step, MinPos, MaxPos), ScrollStepTime);
}
