namespace Hollowmere.Client.Features.Tasks;

/// <summary>The bubble over the HUD's task button that tells of a task's progress.</summary>
internal sealed class TaskButtonInfoElement : HudButtonBubble
{
    private const float Width = 380;
    private const float Shift = 90;

    /// <summary>How far the balloon may slide either way over its tail, which stays on the button.</summary>
    private const float Slide = 160;

    private const float SlideStep = 10;

    /// <summary>How high the balloon stands over the button's middle, and where its tail hangs under it.</summary>
    private const float Rest = 86;

    private const float TailY = -1.2f;
    private const float TailHeight = 36;

    /// <summary>The room between the sign's words and the balloon risen above them.</summary>
    private const float WordsGap = 8;

    [Wired] private Label _title;
    [Wired] private ProgressBar _slider;
    [Wired] private UiNode _balloon;
    [Wired] private Image _tail;

    public static TaskButtonInfoElement Create()
    {
        var element = new TaskButtonInfoElement();
        var balloon = Kit.Picture("Ui/Balloon", Width, 142,
            element._title = Kit.Body(width: 330).Tinted(Kit.Navy).At(0, 30),
            element._slider = Kit.Bar(320, Hue.Green, height: 44).At(0, -18),
            element._tail = Kit.BalloonTail(Align.Bottom).At(Align.Bottom, Align.Center, Shift, TailY));
        element._title.Wraps = false;
        element._balloon = Kit.Clickable(balloon, element.OnClick).Named("TaskBubble").At(-Shift, Rest).UiNode;
        element.Bubble = Kit.Area(0, 0, element._balloon).Inactive();
        return element.Sized(0, 0).At(Align.Top).Holding(element.Bubble);
    }

    public void FillWith(string title, TaskProgress progress)
    {
        UpdateInfo(title, progress);
        Appear();
    }

    /// <summary>Refreshes the texts without starting the bubble or its time again.</summary>
    public void UpdateInfo(string title, TaskProgress progress)
    {
        _title.Text = title;
        _slider.Set(progress.Share, progress.Percentage);
    }

    protected override void OnLateUpdate()
    {
        if (IsShown && Bubble.LocalScale.X > 0)
            KeepTheSignInSight();
    }

    /// <summary>
    /// The balloon stands at its own place beside the button unless the words on the town's sign lie under it there; then it
    /// slides along, its tail still on the button, to the nearest place on the screen that hides the least of those words
    /// without going under more of the HUD's other buttons than at its own place, which would hide its own words. Where every
    /// such place still hides some of them, it rises above the words instead, its tail drawn out down to the button.
    /// </summary>
    private void KeepTheSignInSight()
    {
        var (offset, rise) = (-Shift, 0f);
        if (Billboard.TownWordsOnScreen() is { } words && UiNode.Parent is UiNode button && button.Width > 0)
        {
            var (pixels, scale) = (button.WorldRect.Width / button.Width, Bubble.LocalScale.X);
            var pivot = ((UiNode)Bubble).WorldRect.Min;
            var drawn = _balloon.WorldRect;
            var here = new RectF(pivot + (drawn.Min - pivot) / scale, drawn.Size / scale);
            here = here with { X = here.X - (_balloon.AnchoredX + Shift) * pixels, Y = here.Y - (_balloon.AnchoredY - Rest) * pixels };
            var places = Enumerable.Range(0, (int)(2 * Slide / SlideStep) + 1).Select(step => -Slide + step * SlideStep)
                .OrderBy(place => Math.Abs(place + Shift));
            RectF There(float place, float up) => here with { X = here.X + (place + Shift) * pixels, Y = here.Y + up * pixels };
            var onScreen = places.Where(place => There(place, 0) is { X: >= 0 } there && there.XMax <= Screen.Size.X).ToList();
            var others = Scenes.FindAll<KitButton>().Where(other => other.UiNode != button).Select(other => other.UiNode.WorldRect).ToList();
            (float Hidden, int Buttons) Cost(float place, float up) => There(place, up) is var there
                ? (there.Intersect(words) is { IsEmpty: false } covered ? covered.Width : 0, others.Count(other => other.Overlaps(there)))
                : default;
            var own = Cost(-Shift, 0);
            if (own.Hidden > 0 && onScreen.Count > 0)
            {
                offset = onScreen.MinBy(place => Cost(place, 0) is var cost ? (Math.Max(0, cost.Buttons - own.Buttons), cost.Hidden) : default);
                var above = (words.YMax - here.Y) / pixels + WordsGap;
                if (Cost(offset, 0).Hidden > 0 && There(-Shift, above).YMax <= Screen.Size.Y)
                    (offset, rise) = (onScreen.MinBy(place => Cost(place, above) is var cost ? (cost.Buttons, cost.Hidden) : default), above);
            }
        }

        _balloon.AnchoredX = offset;
        _balloon.AnchoredY = Rest + rise;
        _tail.UiNode.AnchoredX = -offset;
        _tail.UiNode.AnchoredY = TailY - rise / 2;
        _tail.Node.LocalScale = new Vector2(1, (TailHeight + rise) / TailHeight);
    }

    private void OnClick()
    {
        TaskWindow.ShowCurrentTasks();
        ResetPos();
    }
}
