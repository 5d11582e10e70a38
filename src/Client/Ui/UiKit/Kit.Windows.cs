namespace Hollowmere.Client.Ui.UiKit;

// Each of these makes the window, hands it to the template's function for wiring, and returns it for the template to return.
partial class Kit
{
    /// <summary>What a frame takes of a window's width on each side, of its height at the top, and at the bottom.</summary>
    public static readonly Insets PageMargins = new(46, 52, 46, 76);

    public const float DimmerAlpha = 0.62f;

    private const float PageGap = 20;

    private static readonly AnimationCurveAsset PopIn = new(0.8f, (0.15f, 1.035f), (0.08f, 1));
    private static readonly AnimationCurveAsset PopOut = new(1, (0.13f, 0.86f));
    private static readonly AnimationCurveAsset FadeIn = new(0, (0.12f, 1));
    private static readonly AnimationCurveAsset FadeOut = new(1, (0.13f, 0));

    /// <summary>A framed window of a fixed size over a dimmer. Its children are stacked in a centred column.</summary>
    public static T Window<T>(Caption title, float width, float height, Func<T, SceneObject?[]> children) where T : Window, new() =>
        Framed(title, width, height, children);

    /// <summary>The same frame, as high as its column of children needs.</summary>
    public static T Popup<T>(Caption title, Func<T, SceneObject?[]> children, float width = 820) where T : Window, new()
    {
        var popup = Framed(title, width, 0, children);
        popup.Frame.Page.Fitted(width: false).Padding = PageMargins with { Top = 96 };
        return popup;
    }

    /// <summary>A dimmer and the standard motions around a body of the template's own, in which children are placed freely.</summary>
    public static T Modal<T>(float width, float height, Func<T, SceneObject?[]> children) where T : Window, new()
    {
        var window = new T();
        Present(window, Area(width, height), new WindowFrame()).Body.Holding(children(window));
        return window;
    }

    /// <summary>
    /// A silent layer over the whole screen that neither dims nor stops the pointer or the camera: a panel, a game state or a
    /// tooltip. It has no motion unless it is given one, such as <see cref="Fading"/>.
    /// </summary>
    public static T Overlay<T>(QueueLevel level, Func<T, SceneObject?[]> children) where T : Window, new()
    {
        var window = new T { QueueLevel = level, MustBlockCamera = false };
        window.OpenSound = window.CloseSound = WindowSoundType.None;
        return window.Stretched().Also(new CanvasGroup()).Holding(children(window));
    }

    /// <summary>Covers its parent in see-through navy, and keeps the pointer from what lies behind.</summary>
    public static Image Dimmer() => new Image(Sprite.White) { Color = Navy.WithAlpha(DimmerAlpha) }.Named("Dimmer").Stretched();

    public static Image Ribbon(out Label title, Caption text = default, float width = 708, Hue hue = Hue.Red)
    {
        title = Outlined(text, TitleSize, on: hue).Stretched(new Insets(108, 46, 108, 16));
        title.MinScale = 0.5f;
        return Picture($"Ui/Ribbons/{hue}", width, 134, title).Named("Ribbon");
    }

    /// <summary>Has a window fade in and out.</summary>
    public static T Fading<T>(this T window) where T : Window
    {
        window.Node.GetOrAdd<CanvasGroup>();
        window.ShowAnimation = window.Node.Add(new AlphaAnimation { TransparencyCurve = FadeIn });
        window.HideAnimation = window.Node.Add(new AlphaAnimation { TransparencyCurve = FadeOut });
        return window;
    }

    /// <summary>Has a window fade while a part of it pops in and out, as framed ones do.</summary>
    public static T Popping<T>(this T window, UiNode body) where T : Window
    {
        window.Node.GetOrAdd<CanvasGroup>();
        window.ShowAnimation = window.Node.Add(new ScaleAnimation { Targets = [body], ScaleCurve = PopIn, TransparencyCurve = FadeIn });
        window.HideAnimation = window.Node.Add(new ScaleAnimation { Targets = [body], ScaleCurve = PopOut, TransparencyCurve = FadeOut });
        return window;
    }

    /// <summary>Takes the standard motions from a framed window that has its own.</summary>
    public static void WithoutMotions(this Window window)
    {
        window.ShowAnimation?.DestroyNow();
        window.HideAnimation?.DestroyNow();
        window.ShowAnimation = window.HideAnimation = null;
    }

    /// <summary>As <see cref="WithoutMotions"/>, and gives the layer that a motion may move and scale: all but the dimmer.</summary>
    public static UiNode Dropping(this Window window)
    {
        window.WithoutMotions();
        var layer = Layer("Moving");
        layer.SetParent(window.Node);
        window.Frame.Body.Parent!.SetParent(layer);
        return layer;
    }

    /// <summary>
    /// Has a framed popup of one button drop in and wobble, its ribbon bounce and its button pop up last; and on closing, the
    /// button hop away and the popup fly back up. The button must stand in a <see cref="Hopping"/> holder.
    /// </summary>
    public static T Bouncing<T>(this T window, KitButton button) where T : Window
    {
        var body = window.Dropping();
        var header = (UiNode)window.Frame.Title.Node.Parent!;
        var rest = header.AnchoredPosition;
        window.ShowAnimation = window.Node.Add(Effect(isHide: false));
        window.HideAnimation = window.Node.Add(Effect(isHide: true));
        return window;

        ShowPopupsEffect Effect(bool isHide) => new()
        {
            Body = body,
            Header = header,
            Button = button.UiNode,
            IsHide = isHide,
            HeaderTopPos = rest + new Vector2(0, 40),
            HeaderMoves = [rest + new Vector2(0, -14), rest + new Vector2(0, 8), rest],
        };
    }

    /// <summary>Has a framed window slide in from the left while it fades in, and go back out the same way.</summary>
    public static T SlidingFromLeft<T>(this T window, float distance = 360) where T : Window
    {
        var layer = window.Dropping();
        var fade = window.Node.Require<CanvasGroup>();
        window.ShowAnimation = window.Node.Add(new LeftSideWindowAnimation
        {
            TargetObject = layer,
            TargetCanvas = fade,
            FromPosition = -distance,
            ToPosition = 0,
            TargetAlpha = 1,
        });
        window.HideAnimation = window.Node.Add(new LeftSideWindowAnimation
        {
            TargetObject = layer,
            TargetCanvas = fade,
            FromPosition = 0,
            ToPosition = -distance,
            TargetAlpha = 0,
            Seconds = 0.2f,
            EaseTypeMovement = Ease.InCubic,
            EaseTypeFade = Ease.InQuad,
        });
        return window;
    }

    /// <summary>Holds a button in a place of its size, so that it can hop and squash without its row or column following.</summary>
    public static UiNode Hopping(KitButton button) => Area(button.UiNode.SizeDelta.X, button.UiNode.SizeDelta.Y, button).Named("Hop");

    /// <summary>Takes the close button away; a click on the dimmer then does nothing either.</summary>
    public static T WithoutClose<T>(this T window) where T : Window
    {
        window.Frame.CloseButton.Inactive();
        return window;
    }

    /// <summary>Has the close button, and a click on the dimmer, do something else than hide the window.</summary>
    public static T ClosingBy<T>(this T window, Func<T, Action> close) where T : Window
    {
        window.Frame.CloseButton.OnClick = close(window);
        return window;
    }

    private static T Framed<T>(Caption title, float width, float height, Func<T, SceneObject?[]> children) where T : Window, new()
    {
        var window = new T();
        var ribbon = Ribbon(out var titleLabel, title, MathF.Min(708, width - 130));
        var page = new ColumnLayout { Spacing = PageGap, Padding = PageMargins }.Named("Page").Sized(width, height);
        var frame = new WindowFrame
        {
            Page = page,
            Title = titleLabel,
            CloseButton = GlyphButton(Glyph.Close, window.Hide, 86).At(Align.TopRight, Align.Center, -24, -26).Floating(),
        };
        Present(window, page.UiNode, frame);

        var shadow = Picture("Ui/Shadow", 0, 0).Stretched(new Insets(-34, -50, -34, -18)).Floating();
        shadow.IsHitTarget = false;
        page.Holding(shadow, Panel(0, 0).Stretched().Floating(), ribbon.At(Align.Top, Align.Center, y: -12).Floating())
            .Holding(children(window))
            .Holding(frame.CloseButton);
        return window;
    }

    private static WindowFrame Present(Window window, UiNode body, WindowFrame frame)
    {
        // The margins leave room for the ribbon and the counters; on a screen that is too small for both the body shrinks.
        var fitted = Column(0, body).Named("Body")
            .Also(new AspectRatioScaler { Mode = AspectRatioScaler.AspectMode.FitInParent, MaxScale = 1 });
        fitted.Padding = new Insets(28, 12, 28, 110);
        frame.Body = body;
        frame.Dimmer = Dimmer().Also(new Button { OnClick = frame.OnDimmerClick, PressedTint = Color.White });
        window.Stretched().Popping(body).Also(frame, new WindowAnimLocker()).Holding(frame.Dimmer, fitted);
        return frame;
    }
}
