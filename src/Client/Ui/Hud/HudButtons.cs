namespace Hollowmere.Client.Ui.Hud;

/// <summary>Where the HUD's buttons stand on the screen this frame, so that what floats over the town can keep off them.</summary>
internal static class HudButtons
{
    private static readonly List<RectF> Shown = [];
    private static int _frame = -1;

    /// <summary>The buttons of the HUD, the friends' button among them, that are shown and can be pressed, in pixels, cut to the screen.</summary>
    public static IReadOnlyList<RectF> InSight()
    {
        if (_frame == Time.Frame)
            return Shown;

        _frame = Time.Frame;
        Shown.Clear();
        foreach (var hud in (Node?[])[Scenes.Find<GameWindow>()?.Node, Scenes.Find<MainPanel>()?.Node, Scenes.Find<FriendsWindow>()?.Node])
        {
            if (hud is not { ActiveInScene: true })
                continue;
            foreach (var button in hud.GetAllInChildren<Button>())
            {
                if (button.Enabled && button.Node.ActiveInScene && !IsFaded(button.Node)
                    && button.UiNode.WorldRect.Intersect(Screen.Area) is { Width: > 0, Height: > 0 } rect)
                    Shown.Add(rect);
            }
        }

        return Shown;
    }

    private static bool IsFaded(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Alpha: <= 0 })
                return true;
        }

        return false;
    }
}
