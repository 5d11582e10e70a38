namespace Hollowmere.Client.Ui.Hud;

/// <summary>Where the HUD's buttons stand on the screen this frame, so that what floats over the town can keep off them.</summary>
internal static class HudButtons
{
    private static readonly List<RectF> Shown = [];

    /// <summary>The HUD's windows, found once: finding one walks every node of the town, which is too dear for each frame.</summary>
    private static readonly Window?[] Huds = new Window?[3];

    private static int _frame = -1;

    /// <summary>The buttons of the HUD, the friends' button among them, that are shown and can be pressed, in pixels, cut to the screen.</summary>
    public static IReadOnlyList<RectF> InSight()
    {
        if (_frame == Time.Frame)
            return Shown;

        _frame = Time.Frame;
        Shown.Clear();
        Keep(0, static () => Scenes.Find<GameWindow>(includeInactive: true));
        Keep(1, static () => Scenes.Find<MainPanel>(includeInactive: true));
        Keep(2, static () => Scenes.Find<FriendsWindow>(includeInactive: true));
        foreach (var hud in Huds)
        {
            if (hud is { Node.ActiveInScene: true })
                Collect(hud.Node);
        }

        return Shown;
    }

    private static void Keep(int at, Func<Window?> find)
    {
        if (Huds[at] is not { Node.IsDestroyed: false })
            Huds[at] = find();
    }

    private static void Collect(Node node)
    {
        if (node.Get<CanvasGroup>() is { Alpha: <= 0 })
            return;
        if (node.Get<Button>() is { Enabled: true } button && button.UiNode.WorldRect.Intersect(Screen.Area) is { Width: > 0, Height: > 0 } rect)
            Shown.Add(rect);
        // By index: a foreach over the list's interface would leave an enumerator behind at every node.
        var children = node.Children;
        for (var at = 0; at < children.Count; at++)
        {
            if (children[at].ActiveInScene)
                Collect(children[at]);
        }
    }
}
