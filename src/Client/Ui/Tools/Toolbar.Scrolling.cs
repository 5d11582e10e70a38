namespace Hollowmere.Client.Ui.Tools;

// Positions run from 0 to 1, and the bar comes to rest with whole slots in view.
partial class Toolbar
{
    private const float ScrollSpeed = 3;
    private const float InstantSpeed = 999999;
    private const float ContentResetDelay = 0.01f;
    /// <summary>
    /// The scroll view gives a position back a hair past the one it was given (0.50000006 for 0.5), which would count the first
    /// slot in view as hidden, and the arrows would move from the next one.
    /// </summary>
    private const float Tolerance = 0.001f;

    private Coroutine? _scrollRoutine;
    private Coroutine? _scrollVertical;

    public float ScrollPosition
    {
        get => ScrollRect is null ? 0 : IsHorizontal ? ScrollRect.NormalizedX : ScrollRect.NormalizedY;
        private set
        {
            if (IsHorizontal)
                ScrollRect?.NormalizedX = value;
            else
                ScrollRect?.NormalizedY = value;
        }
    }

    private int HiddenCount => Math.Max(0, ToolsCount - MaxElements);

    /// <summary>By how much the position changes for one slot; 0 for a bar that can't scroll.</summary>
    public float GetScrollStep() => IsScrollable ? 1f / HiddenCount : 0;

    public int GetFirstElementIndex() => Math.Clamp((int)MathF.Ceiling((ScrollPosition - Tolerance) * HiddenCount), 0, HiddenCount);

    public void ScrollForward(int count, bool imediatelly = false) =>
        ScrollTo(GetFirstElementIndex() + count, imediatelly ? InstantSpeed : ScrollSpeed);

    public void ScrollBackward(int count) => ScrollTo(GetFirstElementIndex() - count, ScrollSpeed);

    /// <summary>Snaps to the first slot in view, or to the one before it when that is more than half out of view.</summary>
    public void SetPosition()
    {
        var first = GetFirstElementIndex();
        var distance = ScrollPosition - first * GetScrollStep();
        ScrollTo(MathF.Abs(distance) > GetScrollStep() * 0.5f ? first + MathF.Sign(distance) : first, ScrollSpeed);
    }

    public void OnScrollRectDragEnded(PointerEvent eventData) => SetPosition();

    /// <summary>Jumps to a child of an upright list, once that has been laid out.</summary>
    public void ScrollForwardVertical(int idx)
    {
        _scrollVertical?.Stop();
        if (ScrollRect is not null && Node.ActiveInScene)
            _scrollVertical = StartCoroutine(JumpTo(ScrollRect, idx));
    }

    private void ResetScrolling()
    {
        if (ScrollRect is null)
            return;

        ScrollPosition = 0;
        if (IsHorizontal)
            ScrollRect.Horizontal = IsScrollable;
        else
            ScrollRect.Vertical = IsScrollable;
        GameRoot.Instance.InvokeDelay(ResetContent, ContentResetDelay);
    }

    private void ResetContent() => ScrollRect?.Content.AnchoredPosition = Vector2.Zero;

    private void ScrollTo(int index, float speed)
    {
        _scrollRoutine?.Stop();
        if (!IsScrollable || ScrollRect is null || !Node.ActiveInScene)
            return;

        UiNode.LayoutNow();
        ScrollRect.StopMovement();
        _scrollRoutine = StartCoroutine(Glide(Math.Clamp(index, 0, HiddenCount) * GetScrollStep(), speed));
    }

    // The step carries the sign of the distance, so that going up it may pass the target by one frame and land back on it.
    private IEnumerator Glide(float target, float speed)
    {
        for (var distance = ScrollPosition - target; IsScrollable; distance = ScrollPosition - target)
        {
            var step = MathF.Sign(distance) * Time.Delta * speed;
            if (MathF.Max(step, Tolerance) > MathF.Abs(distance))
            {
                ScrollPosition = target;
                yield break;
            }

            ScrollPosition -= step;
            yield return null;
        }
    }

    private IEnumerator JumpTo(ScrollView view, int index)
    {
        const int framesToSettle = 3;
        Container.UiNode.LayoutNow();
        for (var frame = 0; frame < framesToSettle; frame++)
            yield return Wait.EndOfFrame;
        view.NormalizedY = 1 - (float)index / Math.Max(1, view.Content.Children.Count - 1);
    }
}
