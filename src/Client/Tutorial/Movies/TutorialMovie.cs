namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>
/// The scene of a movie popup. Its frame explains a gesture, while its hand acts that out over the real screen, round after round.
/// Nothing in the game's state changes, and whatever was changed for show is put back when the movie ends.
/// </summary>
internal abstract class TutorialMovie : Component
{
    public const float CaptionSize = 36;

    protected const float ApproachSeconds = 0.6f;

    private const float PressedScale = 0.86f;
    private const float ToolScale = 1.5f;
    private const float RestSeconds = 0.9f;

    private const float StoryIcon = 170;
    private const float StoryArrow = 90;
    private const float StoryGap = 24;
    private const float WidestRow = 1040;

    private const float CaptionWidth = 580;

    private static readonly Vector2 ToolOffset = new(0, 30);

    [Wired] private UiNode _hand;
    [Wired] private Node _touchRing;
    [Wired] private UiNode _story;
    [Wired] private UiNode _caption;

    private Node? _toolDublicate;

    /// <summary>The pixel under the fingertip while the hand presses, and null while it is lifted.</summary>
    public Vector2? Touch => _touchRing.ActiveInScene ? _hand.Position.XY() : null;

    /// <summary>Puts back what a round has changed.</summary>
    public abstract void EndAnimation();

    /// <summary>Takes the tool out of the hand.</summary>
    public void EndToolAnimation()
    {
        _toolDublicate.OrNull()?.Destroy();
        _toolDublicate = null;
    }

    /// <summary>Lays out the frame: a caption under what is taken and what comes of it.</summary>
    protected static T Create<T>(T movie, string from, string to, string captionToken) where T : TutorialMovie
    {
        movie._touchRing = Kit.Icon("Ui/Ring", 84).Inactive().Node;
        movie._hand = Kit.Area(0, 0, movie._touchRing, Kit.Hand()).Named("MovieHand").Inactive();
        var story = Kit.Row(StoryGap, Kit.Icon(from, StoryIcon), Kit.Icon("Ui/Arrow", StoryArrow).Rotated(90),
            Kit.Icon(to, StoryIcon).Also(new Pulsing()));
        var caption = Kit.Text(new LocalizationKey(LangSection.Tutorial, captionToken), CaptionSize).Sized(CaptionWidth, 140);
        (caption.Wraps, caption.KeepsLastWordCompany) = (true, true);
        movie._story = story.At(0, 60).UiNode;
        movie._caption = caption.At(0, -110).UiNode;
        return movie.Sized(MoviePopup.ScreenSize.X, MoviePopup.ScreenSize.Y).Holding(story, caption, movie._hand);
    }

    /// <summary>
    /// Lays the frame out in one low row, what is taken and what comes of it on the left and the caption on the right; the
    /// caption keeps below the top <paramref name="covered"/> units, which the frame's title ribbon hides.
    /// </summary>
    public void LineUp(Vector2 room, float covered = 0)
    {
        // A narrower row draws its story smaller, so that the caption keeps its width.
        var storyScale = Math.Clamp(0.8f * room.X / WidestRow, 0.5f, 0.8f);
        var storyWidth = (2 * StoryIcon + StoryArrow + 2 * StoryGap) * storyScale;
        this.Sized(room.X, room.Y);
        _story.At(-room.X / 2 + StoryGap + storyWidth / 2, 0).Scaled(storyScale);
        _caption.At(storyWidth / 2 + StoryGap / 2, -covered / 2)
            .Sized(room.X - storyWidth - 3 * StoryGap, room.Y - StoryGap - covered);
    }

    /// <summary>Fits the frame to a narrower room, the caption as wide as the room leaves it.</summary>
    public void Narrow(Vector2 room)
    {
        this.Sized(room.X, room.Y);
        _caption.Sized(Math.Min(CaptionWidth, room.X - 2 * StoryGap), _caption.Height);
    }

    protected static Vector2 PixelOf(UiNode element) => element.WorldRect.Center;

    protected static CanvasGroup GroupOf(Node node) => node.GetOrAdd<CanvasGroup>();

    /// <summary>One round of the gesture.</summary>
    protected abstract IEnumerator DoAct();

    protected override void OnEnable()
    {
        _hand.SetParent(UIRoot.Instance.Root);
        _hand.Position = Screen.Area.Center.WithZ(0);
        _hand.SetActive(true);
        StartCoroutine(DoRepeat());
    }

    // The player may be doing the real thing before the popup has finished closing.
    protected override void OnLateUpdate()
    {
        if (Node.GetInParent<Popup>() is { IsOpen: false })
            Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!UIRoot.HasInstance || !UIRoot.Instance.Root.ActiveInScene || !_hand.IsAlive())
            return;

        _hand.SetActive(false);
        _hand.Destroy();
        EndToolAnimation();
        EndAnimation();
        OnMovieEnded();
    }

    protected virtual void OnMovieEnded()
    {
    }

    /// <summary>A movie acted out over the town, whose hand goes round the words of the town's sign.</summary>
    protected virtual bool IsOverTheTown => false;

    /// <summary>
    /// Glides the hand there. Over the town, where going straight would carry the hand and what it holds over the words of
    /// the town's sign, it goes up or down first and across after, or the other way, in the same time.
    /// </summary>
    protected IEnumerator DoGlide(Vector2 pixel, float seconds)
    {
        var from = _hand.Position.XY();
        if (IsOverTheTown && Billboard.TownWordsOnScreen() is { } words && Sweeps(from, pixel, words))
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(from.X, pixel.Y), new(pixel.X, from.Y)])
            {
                if (Sweeps(from, corner, words) || Sweeps(corner, pixel, words))
                    continue;

                var (first, second) = (Vector2.Distance(from, corner), Vector2.Distance(corner, pixel));
                var share = first / MathF.Max(first + second, 1);
                yield return DoGlideStraight(corner, seconds * share);
                yield return DoGlideStraight(pixel, seconds * (1 - share));
                yield break;
            }
        }

        yield return DoGlideStraight(pixel, seconds);
    }

    private IEnumerator DoGlideStraight(Vector2 pixel, float seconds)
    {
        _hand.MoveTo(pixel.WithZ(0), seconds).Eased(Ease.InOutQuad);
        yield return Wait.Seconds(seconds);
    }

    /// <summary>
    /// Whether the hand, with what it holds, comes over the words on its way straight from one pixel to another; touching
    /// their box at its edge, where there are no letters, it doesn't.
    /// </summary>
    private bool Sweeps(Vector2 from, Vector2 to, RectF words)
    {
        const float Edge = 4;
        words = new RectF(words.X + Edge, words.Y + Edge, words.Width - 2 * Edge, words.Height - 2 * Edge);
        var drawn = _hand.GetAllInChildren<Image>().Select(static image => image.UiNode.WorldRect).ToList();
        if (drawn.Count == 0)
            return false;

        var picture = drawn.Aggregate(static (all, part) => all.Union(part));
        var around = picture with { X = picture.X - _hand.Position.X, Y = picture.Y - _hand.Position.Y };
        const int Steps = 24;
        for (var step = 0; step <= Steps; step++)
        {
            var at = Vector2.Lerp(from, to, step / (float)Steps);
            if ((around with { X = around.X + at.X, Y = around.Y + at.Y }).Overlaps(words))
                return true;
        }

        return false;
    }

    protected IEnumerator DoPress(bool isDown)
    {
        const float seconds = 0.15f;
        _touchRing.SetActive(isDown);
        _hand.ScaleTo(isDown ? PressedScale : 1, seconds);
        if (!isDown)
            EndToolAnimation();
        yield return Wait.Seconds(seconds);
    }

    /// <summary>Moves to a tool, presses, and takes a picture of it along.</summary>
    protected IEnumerator DoTake(Tool tool)
    {
        yield return DoGlide(PixelOf(tool.UiNode), ApproachSeconds);
        yield return DoPress(isDown: true);
        StartTool(tool);
    }

    private void StartTool(Tool tool)
    {
        var picture = Kit.Icon(size: tool.Image?.UiNode.Width ?? Toolbar.SlotSize).At(ToolOffset.X, ToolOffset.Y).Scaled(ToolScale);
        picture.Sprite = tool.Icon;
        _toolDublicate = _hand.AddChild(picture.Node);
        _toolDublicate.SetAsFirstSibling();
    }

    private IEnumerator DoRepeat()
    {
        while (true)
        {
            yield return DoAct();
            yield return Wait.Seconds(RestSeconds);
            EndAnimation();
        }
    }
}
