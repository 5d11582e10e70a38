using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>What the overlay's templates share: its page, its motions and texts from its own tables.</summary>
internal static class OverlayKit
{
    public const float PageWidth = 1180;
    public const float PageHeight = 700;

    /// <summary>The page sits under the header's ribbon.</summary>
    public const float PageY = -50;

    private const float MotionSeconds = 0.22f;

    private static readonly Rig Motions = new RigBuilder()
        .Clip(WindowAnimatorController.ANIMATION_NAME_OPEN, MotionSeconds, clip => clip
            .Scale("", 0.85f, 1.03f, 1).Fade("", 0, 1, 1))
        .Clip(WindowAnimatorController.ANIMATION_NAME_CLOSE, MotionSeconds, clip => clip
            .Scale("", 1, 0.9f).Fade("", 1, 0))
        .Build();

    /// <summary>A text of the overlay's own tables, which it takes each time its window comes out.</summary>
    public static Label Text(string key, float size = Kit.BodySize, float width = 300, Align align = Align.Center) =>
        Kit.Text("", size, width, align).Also(new UiTextLocalizer(key));

    /// <summary>
    /// One line for a name from outside, which may be of any length: what doesn't fit is cut off, and the line ends in a tail.
    /// It shows the name as written, tags and all.
    /// </summary>
    public static TruncatedText Shortened(float size, float width, Align align = Align.Left)
    {
        var text = new TruncatedText { FontSize = size, Color = Kit.Cocoa, Align = align, IsRich = false, Wraps = false, MinScale = 1 };
        return text.Sized(width, size * 1.3f);
    }

    public static Label Paragraph(string key, float width, float size = Kit.BodySize) =>
        Text(key, size, width).Fitted(width: false);

    public static Label Heading(string key, float width = 900) => Text(key, Kit.HeadingSize, width);

    /// <summary>A button named after its key, which playtests find it by.</summary>
    public static KitButton Button(string key, Action? onClick, Hue hue = Hue.Green, float width = 340, string? icon = null)
    {
        var button = Kit.Button("", onClick, hue, width, icon: icon).Named(key);
        button.Label.Also(new UiTextLocalizer(key));
        return button;
    }

    /// <summary>A window of the overlay that opens and closes with the standard motions.</summary>
    public static T Window<T>(string name, float width, float height, Func<T, SceneObject?[]> children) where T : Window, new()
    {
        var window = new T { AnimatorController = new WindowAnimatorController() };
        window.Named(name).Sized(width, height)
            .Also(new ClipPlayer { Rig = Motions }, window.AnimatorController, new CanvasGroup())
            .Holding(children(window));
        return window;
    }

    /// <summary>A screen's window: a page of paper in the middle, under the header.</summary>
    public static T Page<T>(string name, Func<T, SceneObject?[]> children, float width = PageWidth, float height = PageHeight)
        where T : Window, new() =>
        Window<T>(name, width, height, window =>
            [Kit.Panel(width, height, Kit.Column(24, children(window)).At(0, -30))]).At(0, PageY);

    /// <summary>A line of the overlay's texts whose bracketed parts open the addresses given, in order.</summary>
    public static HyperlinkText Link(string key, float width, params string[] links)
    {
        // The offset's height moves a box's top down and its foot up: a negative one lets each box reach past its line.
        var text = new HyperlinkText { FontSize = Kit.NoteSize, Color = Kit.Navy, Links = links, BoundsOffset = new Vector2(4, -4) };
        return text.Sized(width, Kit.NoteSize * 1.4f).Also(new UiTextLocalizer(key));
    }

    /// <summary>Lights a field's frame while the keyboard types into it.</summary>
    public static ScreenKeyboardAnimator KeyboardGlow(string parameter, float width, float height)
    {
        var glow = Kit.Plate(width + 16, height + 16, Kit.Gold.WithAlpha(0.55f));
        var animator = new ElementAnimator().Show(parameter, glow);
        var keyboard = new ScreenKeyboardAnimator { Animator = animator };
        new UiNode("KeyboardGlow", glow).Sized(width, height).Also(animator, keyboard);
        return keyboard;
    }

    /// <summary>A spinner that turns while its animator's "Loading" is on.</summary>
    public static LoaderView Loader(float size = 64)
    {
        var ring = Kit.Icon("Icons/Refresh", size).Also(new Spinning { DegreesPerSecond = -360 });
        var animator = new ElementAnimator().Show(LoaderView.ANIMATOR_PARAMETER_NAME_LOADING, ring);
        return new LoaderView { Animator = animator }.Named("Loader").Sized(size, size).Also(animator).Holding(ring);
    }
}
