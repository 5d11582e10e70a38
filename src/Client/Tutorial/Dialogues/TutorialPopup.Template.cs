namespace Hollowmere.Client.Tutorial.Dialogues;

partial class TutorialPopup
{
    /// <summary>With these a story character stands where the girl does, and is as tall.</summary>
    public static readonly Vector2 UsualCharScale = new(1.77f);
    public static readonly Vector2 UsualCharOffset = new(-50, 82);

    private const float BalloonRestScale = 0.8f;
    private const float BottomFigureScale = 0.66f;

    /// <summary>How far the speaker at the foot steps aside for the corner buttons there: the settings, the friends and the chat.</summary>
    private const float CornerButtonsRoom = HudKit.Margin + 2 * HudKit.ButtonSize + 2 * HudKit.Gap - BottomCorner;

    private const float BottomCorner = 10;

    /// <summary>How far in from the screen's edges the speaker in the top corner stands.</summary>
    private const float TopCorner = 30;

    /// <summary>The column of buttons down the right edge, with its margins.</summary>
    private const float RightButtonsRoom = 2 * HudKit.Margin + HudKit.SideButtonSize;

    /// <summary>The speaker stands on the foot of the screen, beside the corner buttons while they are in sight.</summary>
    [Template(TutorialBase.BottomPopup)]
    private static TutorialPopup AtTheBottom()
    {
        var popup = Create(Align.BottomLeft, BottomCorner, 0, BottomFigureScale, textWidth: 640, isFramed: false, waitingRise: 0.34f);
        popup._cornerButtonsRoom = CornerButtonsRoom;
        return popup;
    }

    /// <summary>
    /// The offset that keeps the girl of the popup at the foot of the screen where it stands at an offset of its own, and
    /// lowers her under it by as many canvas units as asked.
    /// </summary>
    public static Vector2 BottomGirlStaying(Vector2 popupOffset, float lowered = 0) =>
        UsualCharOffset - (popupOffset + new Vector2(0, lowered)) * UsualCharScale.X / BottomFigureScale;

    /// <summary>How tall the speaker at the foot stands, in canvas units, her hat at the top.</summary>
    public const float BottomFigureHeight = FigureHeight * BottomFigureScale;

    /// <summary>How far right of the screen's left edge the speaker at the foot reaches, in canvas units.</summary>
    public const float BottomFigureReach = BottomCorner + FigureWidth * BottomFigureScale;

    /// <summary>How far right of the screen's left edge the speaker at the foot may draw, her raised hand too, in canvas units.</summary>
    public const float BottomFigureHandReach = BottomFigureReach + FigureOverhang;

    /// <summary>How far the figure's hands may reach out past either side of her frame, in canvas units.</summary>
    private const float FigureOverhang = 90;

    private const float FigureWidth = 560;
    private const float FigureHeight = 790;

    /// <summary>Leaves the buttons in the corners in sight.</summary>
    [Template(TutorialBase.BuildingPopup)]
    private static TutorialPopup OverTheButtons() => Create(Align.Bottom, -90, 200, figureScale: 0.42f, textWidth: 520, isFramed: true);

    /// <summary>
    /// Under the level and population counters, which the speaker's hat stays clear of; on a wide screen the words end before the
    /// top row of a centred window, where a factory takes what is dragged to it; on a narrow one they go under the portrait.
    /// </summary>
    [Template(TutorialBase.TopLeftPopup)]
    [Template("CharactPopupTopLeft")]
    private static TutorialPopup AtTheTop()
    {
        var popup = Create(Align.TopLeft, TopCorner, -165, figureScale: 0.36f, textWidth: 400, isFramed: true);
        popup._stepsUnderTheFigure = true;
        return popup;
    }

    /// <summary>The width of a panel's frame, over which a framed figure ends.</summary>
    private const float FrameEdge = 12;

    /// <summary>Room over the figure, in which a girl raised over a lowered balloon still shows whole.</summary>
    private const float FigureHeadroom = 600;

    /// <param name="isFramed">Puts the figure in a portrait's frame, where the screen's edge doesn't end it.</param>
    /// <param name="waitingRise">
    /// How much higher the balloon stands while it waits for a click, in shares of the figure's height: level with the
    /// speaker's face, above the buttons at the foot of a window that the words may speak of. Words that stay while the
    /// player acts stand lower, clear of the town above.
    /// </param>
    private static TutorialPopup Create(
        Align place, float x, float y, float figureScale, float textWidth, bool isFramed, float waitingRise = 0)
    {
        var (width, height) = (FigureWidth * figureScale, FigureHeight * figureScale);
        var girl = CharacterFigures.Create("girl").At(Align.Bottom).Scaled(figureScale);
        var containerScale = figureScale / UsualCharScale.X;
        var containerPlace = -UsualCharOffset * containerScale;
        var popup = new TutorialPopup
        {
            MustBlockCamera = false,
            _girl = girl.Player,
            _characterContainer = Kit.Area(0, 0).At(Align.Bottom, containerPlace.X, containerPlace.Y).Scaled(containerScale),
            _characterBorders = isFramed ? [Kit.Panel(width, height * 0.82f).At(Align.Bottom)] : [],
            _text = Kit.Paragraph(width: textWidth, align: Align.Left, size: isFramed ? 31 : 35).KeepingLastWordCompany(),
            _continue = ContinueMark().Node,
        };

        // A framed speaker leans out of a portrait's frame, which ends the figure where its frame's foot is.
        var figureRoom = new Mask().Stretched(new Insets(-FigureOverhang, isFramed ? FrameEdge : 0, -FigureOverhang, -FigureHeadroom)).Holding(girl, popup._characterContainer);
        var figure = Kit.Area(width, height, [.. popup._characterBorders, figureRoom]).At(Align.BottomLeft);
        (popup._figure, popup._figureScale) = (figure, containerScale);
        var tail = Kit.BalloonTail(Align.Left);
        var balloon = Kit.Balloon(Align.Center, popup._text, popup._continue).Holding(tail).Padded(44, 38).At(Align.Left).Also(new CanvasGroup());
        (popup._balloon, popup._tail) = (balloon.UiNode, tail.UiNode);

        // The balloon comes to rest at a fifth under its size, which its place makes up for.
        var bubble = Kit.Area(0, 0, balloon).At(Align.Left, width + 6, height * 0.06f).Scaled(1 / BalloonRestScale);
        (popup._bubble, popup._waitingRise) = (bubble, height * waitingRise);
        var body = Kit.Area(width + textWidth + 100, height, figure.Also(new CanvasGroup()), bubble);
        popup._body = body;
        popup.Sized(body.Width, body.Height).At(place, x, y).Holding(body);
        popup.ShowAnimation = popup.Node.Add(Unfolding(figure, balloon, to: 1));
        popup.HideAnimation = popup.Node.Add(Unfolding(figure, balloon, to: 0));
        return popup;
    }

    /// <summary>The speaker grows into view while the balloon beside it unfolds; or they fold away.</summary>
    private static CharacterDialogWindowAnimation Unfolding(UiNode figure, Component balloon, float to) => new()
    {
        Character = figure.Require<CanvasGroup>(),
        Dialog = balloon.Node.Require<CanvasGroup>(),
        ToValue = to,
    };

    private static Component ContinueMark() => Kit.Icon("Ui/Hand", 84).Rotated(20).Also(new Pulsing())
        .At(Align.BottomRight, Align.Center, -26, 4).Floating();
}
