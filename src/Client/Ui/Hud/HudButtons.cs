namespace Hollowmere.Client.Ui.Hud;

/// <summary>Where the HUD's buttons stand on the screen this frame, so that what floats over the town can keep off them.</summary>
internal static class HudButtons
{
    private static readonly List<RectF> Shown = [];

    /// <summary>The HUD's windows, found once: finding one walks every node of the town, which is too dear for each frame.</summary>
    private static readonly Window?[] Huds = new Window?[5];

    private static int _frame = -1;

    /// <summary>The ways being tried off the buttons, and those to try a step further: kept, so that trying leaves no garbage.</summary>
    private static List<Vector2> _ways = [], _further = [];

    /// <summary>How many ways, at most, are tried a step further: enough for a crowded corner, and cheap.</summary>
    private const int MostWays = 48;

    /// <summary>How many steps a way may take past what it meets: a button, the next one up its column, a bubble beside.</summary>
    private const int MostSteps = 3;

    /// <summary>The buttons of the HUD, the friends' button, the map's and the port's among them, that are shown and can be pressed, in pixels, cut to the screen.</summary>
    public static IReadOnlyList<RectF> InSight()
    {
        if (_frame == Time.Frame)
            return Shown;

        _frame = Time.Frame;
        Shown.Clear();
        Keep(0, static () => Scenes.Find<GameWindow>(includeInactive: true));
        Keep(1, static () => Scenes.Find<MainPanel>(includeInactive: true));
        Keep(2, static () => Scenes.Find<FriendsWindow>(includeInactive: true));
        Keep(3, static () => Scenes.Find<GlobalMapPanel>(includeInactive: true));
        Keep(4, static () => Scenes.Find<PortPanel>(includeInactive: true));
        foreach (var hud in Huds)
        {
            if (hud is { Node.ActiveInScene: true })
                Collect(hud.Node);
        }

        return Shown;
    }

    /// <summary>
    /// Whether the HUD is still coming onto the screen, as it does once the town has loaded: its buttons are not yet where they
    /// will stand, and some are still below the screen's foot.
    /// </summary>
    public static bool AreComingIn()
    {
        InSight();
        foreach (var hud in Huds)
        {
            if (hud is { Node.ActiveInScene: true } && (hud.WindowState == WindowState.OpenAnimation || hud is MainPanel { IsSlidingIn: true }))
                return true;
        }

        return false;
    }

    /// <summary>Whether a bubble lies under one of the HUD's buttons, or within the gap around it.</summary>
    public static bool Covers(RectF bubble, float gap)
    {
        var buttons = InSight();
        for (var at = 0; at < buttons.Count; at++)
        {
            if (buttons[at].Expand(gap).Overlaps(bubble))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The shortest way that takes a bubble off the HUD's buttons and off the given bubbles, a gap from each, and leaves it
    /// wholly on the screen: past what it meets, to either side, up or down, and on past what that way meets next, a few
    /// steps at most. A bubble that lies on nothing, or that no such way clears, stays where it is. One partly over the
    /// screen's edge sets out from where it would stand wholly on it, half a gap in: over a corner, past two edges, no single step
    /// past a button would bring it there.
    /// </summary>
    public static Vector2 WayOff(RectF bubble, IReadOnlyList<RectF> others, float gap)
    {
        var buttons = InSight();
        // Half a gap in from the edges, so that it counts as on the screen although the sums round a little.
        var screen = Screen.Area.Expand(-gap / 2);
        var onto = bubble.Width > screen.Width || bubble.Height > screen.Height ? Vector2.Zero : new Vector2(
            Math.Max(screen.X - bubble.X, 0) - Math.Max(bubble.XMax - screen.XMax, 0),
            Math.Max(screen.Y - bubble.Y, 0) - Math.Max(bubble.YMax - screen.YMax, 0));
        _ways.Clear();
        _ways.Add(onto);
        Vector2? best = null;
        for (var step = 0; step <= MostSteps && _ways.Count > 0; step++)
        {
            _further.Clear();
            foreach (var way in _ways)
            {
                var moved = bubble.Offset(way);
                var met = false;
                // A way is taken when it clears a button by half the gap, so that it stands although the sums round a little.
                for (var at = 0; at < buttons.Count; at++)
                    met |= StepPast(buttons[at].Expand(gap / 2), moved, way, gap, bubble, best);
                for (var at = 0; at < others.Count; at++)
                    met |= StepPast(others[at], moved, way, gap, bubble, best);

                if (!met && step == 0 && way == Vector2.Zero)
                    return Vector2.Zero;
                if (!met && !(best?.LengthSquared() <= way.LengthSquared()))
                    best = way;
            }

            (_ways, _further) = (_further, _ways);
        }

        return best ?? Vector2.Zero;
    }

    /// <summary>Whether the bubble, moved so far, meets that rectangle; if so, the ways on past it to each side are tried next.</summary>
    private static bool StepPast(RectF rect, RectF moved, Vector2 way, float gap, RectF bubble, Vector2? best)
    {
        if (!rect.Overlaps(moved))
            return false;

        Tried(way + new Vector2(rect.X - gap / 2 - moved.XMax, 0), bubble, best);
        Tried(way + new Vector2(rect.XMax + gap / 2 - moved.X, 0), bubble, best);
        Tried(way + new Vector2(0, rect.Y - gap / 2 - moved.YMax), bubble, best);
        Tried(way + new Vector2(0, rect.YMax + gap / 2 - moved.Y), bubble, best);
        return true;
    }

    /// <summary>A way is tried further while it leaves the bubble on the screen and is shorter than the best found.</summary>
    private static void Tried(Vector2 way, RectF bubble, Vector2? best)
    {
        var (there, screen) = (bubble.Offset(way), Screen.Area);
        if (_further.Count < MostWays && there.X >= screen.X && there.Y >= screen.Y && there.XMax <= screen.XMax && there.YMax <= screen.YMax
            && !(best?.LengthSquared() <= way.LengthSquared()))
            _further.Add(way);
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
