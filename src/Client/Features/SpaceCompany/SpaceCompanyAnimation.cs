namespace Hollowmere.Client.Features.SpaceCompany;

/// <summary>The window drops in, and whichever of its two buttons is shown pops up after it.</summary>
internal sealed class SpaceCompanyAnimation : DropInAnimation
{
    private const float ButtonDelay = 0.2f;
    private const float ButtonSeconds = 0.2f;

    private static readonly Vector2 ButtonStart = new(0, -40);

    /// <summary>Holds both buttons, and rests in the middle of its parent.</summary>
    public UiNode? Buttons { get; set; }

    protected override void Decorate(Sequence entrance)
    {
        if (Buttons is null)
            return;

        Buttons.AnchoredPosition = ButtonStart;
        Buttons.LocalScale = Vector2.Zero;
        entrance
            .Insert(ButtonDelay, Buttons.SlideTo(Vector2.Zero, ButtonSeconds))
            .Insert(ButtonDelay, Buttons.ScaleTo(1, ButtonSeconds).Eased(Ease.OutBack));
    }
}
