namespace Kelvane.Engine;

/// <summary>
/// Runs the layouts that have been invalidated, once a frame. For each axis, fitters go from the leaves up and then layouts from
/// the top down, so a wrapped text knows its width before it is asked for its height.
/// </summary>
internal sealed class LayoutRunner : EngineService
{
    // Resize handlers that keep undoing each other must not hang the frame.
    private const int MostRunsInAFrame = 5000;

    private readonly Queue<UiNode> _pending = [];

    private UiNode? _running;
    private bool _runsAgain;

    /// <summary>
    /// Has the outermost layout or fitter that the node takes part in run. Asked for by a node that the running layout has
    /// just placed, it is that layout's own work; asked for otherwise while it runs, say by a text that a change of scale during
    /// the run has given more lines, the layout runs once more when it is done.
    /// </summary>
    public static void Request(UiNode node, bool placed = false)
    {
        if (!node.ActiveInScene)
            return;

        while (node.Parent is UiNode parent && parent.Get<Layout>() is { Enabled: true })
            node = parent;

        if (node.Get<Layout>() is null && node.Get<SizeFitter>() is null)
            return;

        var runner = GameLoop.Service<LayoutRunner>();
        if (node.AwaitsLayout)
        {
            if (node == runner._running && !placed)
                runner._runsAgain = true;
            return;
        }

        node.AwaitsLayout = true;
        runner._pending.Enqueue(node);
    }

    public static void RunTree(UiNode top)
    {
        foreach (var node in top.Tree().OfType<UiNode>())
        {
            if (node == top || node.Parent?.Get<Layout>() is not { Enabled: true })
                Run(node);
        }
    }

    /// <summary>A layout speaks for its node before the picture behind it does.</summary>
    public static float ContentSizeOf(UiNode node, Axis axis)
    {
        IContentSize? content = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IContentSize candidate and Component { Enabled: true } && (content is null or Graphic))
                content = candidate;
        }

        return content?.ContentSize(axis) ?? node.Size.On(axis);
    }

    protected internal override void OnLayout()
    {
        for (var runs = 0; runs < MostRunsInAFrame && _pending.TryDequeue(out var node); runs++)
        {
            (_running, _runsAgain) = (node, false);
            try
            {
                if (node.ActiveInScene)
                    Run(node);
            }
            finally
            {
                node.AwaitsLayout = false;
                _running = null;
            }

            if (_runsAgain)
                Request(node);
        }
    }

    private static void Run(UiNode node)
    {
        Fit(node, Axis.X);
        Arrange(node, Axis.X);
        Fit(node, Axis.Y);
        Arrange(node, Axis.Y);
    }

    private static void Fit(UiNode node, Axis axis)
    {
        if (node.Get<Layout>() is { Enabled: true })
            ForEachChild(node, axis, Fit);
        if (node.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Apply(axis);
    }

    private static void Arrange(UiNode node, Axis axis)
    {
        if (node.Get<Layout>() is not { Enabled: true } layout)
            return;

        layout.ArrangeItems(axis);
        ForEachChild(node, axis, Arrange);
    }

    private static void ForEachChild(UiNode node, Axis axis, Action<UiNode, Axis> pass)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is UiNode { Active: true } child)
                pass(child, axis);
        }
    }
}
