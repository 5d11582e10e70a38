namespace Hollowmere.Client.Ui.Characters;

partial class MoviePopup
{
    /// <summary>The room that a scene has.</summary>
    public static readonly Vector2 ScreenSize = new(640, 400);

    /// <summary>The room of a scene beside a window: low enough to stand under it, in the corner that its toolbar leaves.</summary>
    private static readonly Vector2 StripSize = new(1040, 200);

    /// <summary>What the frame adds round the scene.</summary>
    private static readonly Vector2 FrameSize = new(76, 84);

    /// <summary>Where the title ribbon stands from the frame's top, and the scene from the frame's middle.</summary>
    private static readonly Vector2 RibbonPlace = new(0, -12);
    private static readonly Vector2 StagePlace = new(0, 4);

    private const float BodyWidth = 1060;
    private const float BodyHeight = 484;
    private const float ScreenShift = 150;
    private const float BesideScale = 0.7f;

    /// <summary>The small frame's scale where it must narrow: its caption at the least text size.</summary>
    private const float NarrowScale = Kit.LeastTextSize / TutorialMovie.CaptionSize;

    /// <summary>Room enough for the movie's picture row.</summary>
    private const float NarrowestRoom = 520;
    private const float Margin = 10;

    /// <summary>The narrowest low frame whose caption still has the lines that the longest one needs.</summary>
    private const float NarrowestStrip = 700;

    /// <summary>The frame is drawn smaller than a window; its close button is as big as a window's even beside one.</summary>
    private const float CloseSize = 112;

    /// <summary>How far in from the frame's top right corner the close button's middle stands.</summary>
    private const float CloseInset = 26;

    /// <summary>How far above its place the frame starts its drop, and where it goes when the popup closes.</summary>
    private const float DropHeight = 650;

    [Template("Movie")]
    private static MoviePopup OnTheLeft() => Create(Align.TopLeft, side: 1);

    [Template("MoviePopupRight")]
    private static MoviePopup OnTheRight() => Create(Align.TopRight, side: -1);

    /// <summary>It keeps to a corner and doesn't dim the town, so that the player can do what it shows.</summary>
    private static MoviePopup Create(Align corner, int side)
    {
        const float bodyScale = 0.78f;
        const float heroScale = 0.56f;
        var popup = new MoviePopup { _contentContainer = Kit.Layer("Scene").Also(new Mask()), _side = side };
        var girl = CharacterFigures.Create("girl").At(Align.Bottom, y: 4).Scaled(heroScale);
        popup._girl = girl.Player;
        // A framed portrait, whose lower edge is where the figure ends, rather than half a figure on a shelf.
        popup._heroBox = Kit.Area(330, 480,
            Kit.Panel(330, 440, Kit.Stage(290, 396, new Mask().Stretched().Holding(girl)).At(0, 4)).At(Align.Bottom))
            .At(-365, 0);

        // The guide's layer is mirrored for a frame on the right, so that the guide faces it and steps in from its own side.
        var guide = Kit.Layer("Guide", popup._heroBox);
        guide.LocalScale = new Vector2(side, 1);

        var screenPlace = new Vector2(side * ScreenShift, 0);
        var stage = Kit.Stage(ScreenSize.X, ScreenSize.Y, popup._contentContainer).At(StagePlace.X, StagePlace.Y);
        var screen = Kit.Panel(ScreenSize.X + FrameSize.X, ScreenSize.Y + FrameSize.Y, stage,
            popup._ribbon = Kit.Ribbon(out popup._title, width: 560).At(Align.Top, Align.Center, RibbonPlace.X, RibbonPlace.Y).Node,
            Kit.GlyphButton(Glyph.Close, popup.OnButtonHideClick, CloseSize).At(Align.TopRight, Align.Center, -CloseInset, -CloseInset));
        (popup._screen, popup._stage) = (screen.UiNode, stage.UiNode);
        var body = Kit.Area(BodyWidth, BodyHeight, screen.At(screenPlace.X, screenPlace.Y), guide);
        popup._stand = Kit.Area(BodyWidth, BodyHeight, body).At(corner, side * Margin, -180).Scaled(bodyScale);
        popup.Stretched().Holding(popup._stand);
        popup.ShowAnimation = popup.Node.Add(Dropping(screen.UiNode, (UiNode)popup._ribbon, guide, screenPlace, RibbonPlace, isHide: false));
        popup.HideAnimation = popup.Node.Add(Dropping(screen.UiNode, (UiNode)popup._ribbon, guide, screenPlace, RibbonPlace, isHide: true));
        return popup;
    }

    /// <summary>The frame drops in from above with its ribbon while the guide steps in from beside it; or they go.</summary>
    private static ObjectPopupAnimation Dropping(UiNode screen, UiNode ribbon, UiNode guide, Vector2 screenPlace, Vector2 ribbonPlace, bool isHide) => new()
    {
        IsHide = isHide,
        Body = screen,
        Header = ribbon,
        CharacterElement = guide,
        StartBodyPos = screenPlace + new Vector2(0, DropHeight),
        EndBodyPos = screenPlace,
        StartHeaderPos = ribbonPlace,
        EndHeaderPos = ribbonPlace,
    };

    /// <summary>
    /// Puts the low frame in the lower left corner, under the window and beside its toolbar, so that the whole window that
    /// the scene explains stays in sight.
    /// </summary>
    private void StandBesideWindow()
    {
        var scale = _isNarrowed ? NarrowScale : BesideScale;
        var (width, height) = (_screen.Size.X * scale, _screen.Size.Y * scale);
        var below = (BodyHeight * scale - height) / 2;
        _stand.At(Align.BottomLeft, Align.Bottom, Margin + width / 2 - _side * ScreenShift * scale, Margin - below).Scaled(scale);
    }

    /// <summary>
    /// Beside a window the frame stands where the guide would, so she stands at the foot past the frame, its close button and
    /// the toolbars, under the window, drawn as much smaller as that room takes; or between the frame and the toolbars, or
    /// between the window's right edge and the screen's, where that leaves more room for her.
    /// </summary>
    private void StandGuideBesideWindow()
    {
        var pixelsPerUnit = Kelvane.Engine.Screen.Size.Y / Kelvane.Engine.Screen.ReferenceSize.Y;
        var canvasWidth = Kelvane.Engine.Screen.Size.X / pixelsPerUnit;
        var scale = _isNarrowed ? NarrowScale : BesideScale;
        var (width, height) = (_screen.Size.X * scale, _screen.Size.Y * scale);
        var left = Margin + width + (CloseSize / 2 - CloseInset) * scale;
        var frameEnd = left + Margin;
        foreach (var toolbar in Scenes.FindAll<Toolbar>())
        {
            if (toolbar.Node.ActiveInScene && toolbar.Tools.Length > 0)
                left = Math.Max(left, (toolbar.SizeTarget ?? toolbar.UiNode).WorldRect.XMax / pixelsPerUnit);
        }

        left += Margin;
        var body = WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is { IsOpen: true } open
            ? open.Frame.Body.WorldRect
            : (RectF?)null;
        var ceiling = body is { } under ? under.Y / pixelsPerUnit - Margin : float.MaxValue;
        var usual = Guide.SizeDelta * scale;
        var shrink = Math.Clamp(Math.Min((ceiling - Margin) / usual.Y, (canvasWidth - Margin - left) / usual.X), 0, 1);
        // A toolbar at the window's right end may leave her more room between the frame and it.
        var between = ToolsLeft() is { } toolsLeft
            ? Math.Clamp(Math.Min((ceiling - Margin) / usual.Y, (toolsLeft - Margin - frameEnd) / usual.X), 0, 1)
            : 0;
        if (between > shrink)
            (left, shrink) = (frameEnd, between);

        var past = body is { } window ? window.XMax / pixelsPerUnit + Margin : canvasWidth;
        var pastShrink = Math.Clamp(Math.Min((Kelvane.Engine.Screen.ReferenceSize.Y - 2 * Margin) / usual.Y, (canvasWidth - Margin - past) / usual.X), 0, 1);
        if (pastShrink > shrink)
            (left, shrink) = (past, pastShrink);

        var middle = new Vector2(left + usual.X * shrink / 2, Margin + usual.Y * shrink / 2);
        var bodyMiddle = new Vector2(Margin + width / 2 - _side * ScreenShift * scale, Margin + height / 2);
        Guide.AnchoredPosition = new Vector2(_side * (middle.X - bodyMiddle.X), middle.Y - bodyMiddle.Y) / scale;
        Guide.LocalScale = new Vector2(shrink, shrink);
    }

    /// <summary>
    /// The room of the small frame beside a window. Where it would stand over the first tools of a long toolbar, which the
    /// movie shows how to take, it is drawn smaller, no smaller than keeps its caption at the least text size, and narrower.
    /// </summary>
    private Vector2 SmallRoomBesideToolbar()
    {
        _isNarrowed = false;
        if (ToolsLeft() is not { } toolsLeft)
            return ScreenSize;

        var reach = FrameSize.X + CloseSize / 2 - CloseInset;
        if ((toolsLeft - Margin) / BesideScale - reach >= ScreenSize.X)
            return ScreenSize;

        _isNarrowed = true;
        return ScreenSize with { X = Math.Clamp((toolsLeft - Margin) / NarrowScale - reach, NarrowestRoom, ScreenSize.X) };
    }

    /// <summary>The left edge of the toolbars' frames, round their tools, in canvas units.</summary>
    private static float? ToolsLeft()
    {
        Toolbar[] toolbars = [.. Scenes.FindAll<Toolbar>().Where(static toolbar => toolbar.Node.ActiveInScene && toolbar.Tools.Length > 0)];
        if (toolbars.Length == 0)
            return null;

        var pixelsPerUnit = Kelvane.Engine.Screen.Size.Y / Kelvane.Engine.Screen.ReferenceSize.Y;
        return toolbars.Min(static toolbar => (toolbar.SizeTarget ?? toolbar.UiNode).WorldRect.X) / pixelsPerUnit;
    }

    /// <summary>
    /// The room of the low frame that, with its close button, ends left of the toolbar: as wide as it may be, and
    /// narrower on a narrow screen, where the small frame would be too tall to stand under the window. A window with a long
    /// toolbar, or none, keeps the small frame.
    /// </summary>
    private static Vector2? StripBesideToolbar()
    {
        // The toolbar's frame, round its tools, is what the close button must not touch.
        if (ToolsLeft() is not { } toolsLeft)
            return null;

        // The frame stands from the margin; its close button reaches out of the frame's right edge.
        var width = Math.Min(StripSize.X, (toolsLeft - Margin) / BesideScale - FrameSize.X - CloseSize / 2 + CloseInset);
        return width >= NarrowestStrip ? StripSize with { X = width } : null;
    }
}
