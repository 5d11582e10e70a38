namespace Hollowmere.Client.Ui.Tools;

// A pressed tool is lifted a little. How the pointer moves next decides whether it leaves the bar or scrolls it.
partial class Toolbar
{
    private const float Lift = 15;
    private const float LiftSeconds = 0.2f;
    private const float LiftedScale = 1.15f;
    private const float LongestHold = 9999.2f;

    private static readonly Vector2 ReferenceScreen = new(1920, 1080);

    private Coroutine? _activeToolRoutine;

    /// <summary>The sideways movement in one frame, in pixels, above which a pressed tool scrolls the bar.</summary>
    public float MagnitudeLimit { get; set; } = 24;

    /// <summary>
    /// The movement in one frame above which a pressed tool leaves the bar; with 0, <see cref="MagnitudeLimit"/> is used.
    /// A mouse doesn't tremble, so a single pixel is meant.
    /// </summary>
    public float MagnitudeLimitY { get; set; } = 0.4f;

    public float OnElementScrollSpeed { get; set; } = 1.2f;

    /// <summary>The tool that has been taken off the bar.</summary>
    public Tool? ActiveTool { get; private set; }

    /// <summary>The tool that was pressed last.</summary>
    public Tool? PreActiveTool { get; private set; }

    public void SelectTool(Tool tool)
    {
        ActiveTool = tool;
        StopSelectRoutine();
        try
        {
            TakeOut(tool.UiNode);
            tool.Select();
        }
        catch (Exception exception)
        {
            Log.Warning($"The tool could not be taken: {exception}");
            tool.Cancel();
        }
    }

    public void StopSelectRoutine()
    {
        _activeToolRoutine?.Stop();
        foreach (var tool in _tools)
            tool.Node.KillTweens();
    }

    public void OnToolFinished(Tool tool, UiNode toolContainer)
    {
        StopSelectRoutine();
        // A tool let go after its bar was filled anew has no slot to go back to.
        if (tool.IsAlive() && toolContainer.IsAlive())
            PutInSlot(tool, toolContainer);
        else
            tool.OrNull()?.Node.Destroy();

        SetPosition();
        if (tool == ActiveTool)
            ActiveTool = PreActiveTool = null;
    }

    private static bool IsDragged(Tool tool) => tool.Node.Get<DragToolBehaviour>() is not null;

    private void OnToolPressed(Tool tool, ToolEventArgs args)
    {
        if (!Node.ActiveInScene)
            return;

        PreActiveTool = tool;
        foreach (var other in _tools.FindAll(each => each != tool))
        {
            other.Cancel();
            other.Node.KillTweens();
        }

        if (IsDragged(tool))
        {
            _activeToolRoutine?.Stop();
            _activeToolRoutine = StartCoroutine(Hold(tool));
        }
        else
        {
            SelectTool(tool);
        }
    }

    private void TakeOut(UiNode tool)
    {
        var (position, size) = (tool.Position, tool.Size);
        tool.AnchorMin = tool.AnchorMax = new Vector2(0.5f);
        tool.SetParent(Node.Root, keepWorld: true);
        tool.Size = size;
        tool.Position = position;
    }

    private IEnumerator Hold(Tool tool)
    {
        var holdPosition = tool.Node.LocalPosition + new Vector3(0, Lift, 0);
        tool.Node.MoveLocalTo(holdPosition, LiftSeconds);
        tool.Node.LocalScale = new Vector2(LiftedScale);

        var (before, held) = (Input.PointerPosition, 0f);
        while (true)
        {
            var movement = Input.PointerPosition - before;
            if (TakesTool(movement))
            {
                SelectTool(tool);
                yield break;
            }

            if (IsScrollable && MathF.Abs(movement.X) * Screen.Width / ReferenceScreen.X > MagnitudeLimit)
                break;

            before = Input.PointerPosition;
            yield return null;
            if (!tool.IsAlive())
                yield break;

            if (!IsScrollable)
                continue;

            held += Time.Delta;
            if (held >= LongestHold)
                break;
        }

        yield return ScrollUnder(tool, holdPosition);
    }

    private bool TakesTool(Vector2 movement) =>
        (IsScrollable ? movement.Y : movement.Length()) * Screen.Height / ReferenceScreen.Y
        > (MagnitudeLimitY != 0 ? MagnitudeLimitY : MagnitudeLimit);

    private IEnumerator ScrollUnder(Tool tool, Vector3 holdPosition)
    {
        for (var before = Input.PointerPosition.X; tool.IsAlive();)
        {
            var shift = Time.Delta * (Input.PointerPosition.X - before) / ToolsCount * OnElementScrollSpeed;
            ScrollPosition = Maths.Clamp01(ScrollPosition - shift);
            before = Input.PointerPosition.X;
            tool.Node.LocalPosition = holdPosition;
            yield return null;
        }
    }
}
