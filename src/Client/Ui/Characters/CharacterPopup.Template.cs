/*
 * Builds the popup's node tree and the animations that slide its character. Create makes the popup
 * with its two containers first, because the balloon, the frame and the animations all refer to
 * them. The template is the plain popup; a derived type can pass its own type and extra balloon
 * children.
 */
namespace Hollowmere.Client.Ui.Characters;

partial class CharacterPopup
{
    private const float SlideInDistance = -900;

    /// <summary>The character stands on the foot of the screen, left of the middle; the balloon grows with its content.</summary>
    /// <param name="extras">More children for the balloon, such as a mark that says there is more to read.</param>
    protected static T Create<T>(Func<T, SceneObject?[]>? extras = null) where T : CharacterPopup, new()
    {
        var popup = new T { _characterContainer = Kit.Area(0, 0).Named("Character"), _contentContainer = Kit.Column(0).UiNode };
        var close = Kit.GlyphButton(Glyph.Close, popup.Hide, 80).At(Align.TopRight, Align.Center, -14, -14);
        // The frame gets its parts in steps: the balloon below takes the close button from it, and
        // its body is then built round that balloon.
        var frame = new WindowFrame { CloseButton = close };
        // The extras are asked for only now, when the popup's containers exist, so the callback
        // may use them.
        var balloon = Kit.Balloon(Align.Center, popup._contentContainer, Kit.BalloonTail(Align.Left), frame.CloseButton.Floating())
            .Padded(50, 46).Holding(extras?.Invoke(popup) ?? []);
        balloon.Node.Require<SizeFitter>().MinSize = new(520, 200);
        frame.Body = Kit.Area(800, 400, balloon.At(Align.Left)).At(210, 0);
        frame.Dimmer = Kit.Dimmer().Also(new Button { OnClick = frame.OnDimmerClick, PressedTint = Color.White });

        popup.Stretched().Popping(frame.Body).Also(frame, new WindowAnimLocker())
            .Holding(frame.Dimmer, Kit.Area(0, 0, popup._characterContainer).At(Align.Bottom, x: -500), frame.Body);
        // The animation set so far is read as an argument before the property is overwritten, so
        // the slide carries it along as its background. Whatever sets these properties must
        // therefore run earlier.
        popup.ShowAnimation = Sliding(popup, popup.ShowAnimation, new AnimationCurveAsset(1, (0.2f, -0.02f), (0.08f, 0)));
        popup.HideAnimation = Sliding(popup, popup.HideAnimation, new AnimationCurveAsset(0, (0.13f, 0.3f)));
        return popup;
    }

    [Template("CharacterPopup")]
    private static Popup Template() => Create<CharacterPopup>();

    /// <summary>
    /// The cast lets null through, but throws if the earlier animation is of another type than
    /// ScaleAnimation.
    /// </summary>
    private static CharacterPopupAnimation Sliding(CharacterPopup popup, AnimationObjectBase? background, AnimationCurveAsset curve) =>
        popup.Node.Add(new CharacterPopupAnimation
        {
            CharacterContainer = popup._characterContainer,
            CharacterMoving = curve,
            CharacterMovingOffset = SlideInDistance,
            BackgroundAnimation = (ScaleAnimation?)background,
        });
}
