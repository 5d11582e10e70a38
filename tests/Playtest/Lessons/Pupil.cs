namespace Hollowmere.Playtests.Lessons;

/// <summary>A newcomer who knows nothing of the game, and only does what the dialogues, the arrow and the hand ask for.</summary>
internal sealed class Pupil(Playtest game)
{
    private const int MostMoves = 400;

    /// <summary>Called before each move, with its kind.</summary>
    public Action<string>? BeforeMove { get; set; }

    public static TutorialBase? Lesson => TutorialManager.Instance.Current;

    /// <summary>Just beyond the tip of the arrow, if that can be seen.</summary>
    private static Vector2? ArrowTarget => Scenes.Find<Arrow>() is { } arrow && arrow.Node.Require<CanvasGroup>().Alpha > 0
        ? arrow.Node.ToWorld(new Vector3(0, arrow.UiNode.LocalRect.Min.Y - 6, 0)).XY()
        : null;

    private static TutorialMovie? Movie => Scenes.Find<TutorialMovie>();

    public static void AssertInputIsFree()
    {
        Assert.Null(Lesson);
        Assert.Empty(LimitedGraphicRaycaster.Objects);
        Assert.True(UIRoot.IsEventSystemEnabled);
        Assert.False(GameRoot.Instance.serverAPI.IsSendingLocked);
        Assert.Null(Scenes.Find<Overlapper>());
    }

    public void FollowLessons() => FollowUntil(() => Lesson is null);

    public void FollowUntil(Func<bool> isDone)
    {
        for (var move = 0; !isDone(); move++)
        {
            Assert.True(move < MostMoves, $"Stuck in {Lesson?.GetType().Name}, seeing: {string.Join(" | ", game.VisibleTexts())}");
            Move();
        }
    }

    /// <summary>Looks at the screen for a moment, and does the one thing that it asks for.</summary>
    public void Move()
    {
        game.Wait(0.6f);
        if (Choose() is not var (kind, act))
            return;

        BeforeMove?.Invoke(kind);
        if (Choose()?.Kind == kind)
            act();
    }

    private (string Kind, Action Act)? Choose()
    {
        if (Scenes.Find<LevelupWindow>() is { IsOpen: true })
            return ("level", () => game.Tap("level_up_ok"));
        if (Scenes.Find<RewardPopup>() is { IsOpen: true } reward)
            return ("reward", () => game.Tap(Playtest.All<Button>(reward)[^1]));
        if (Playtest.All<TutorialPopup>().Exists(popup => popup.IsOpen && popup.RequireContent<TutorialPopupContent>().ContinueIndicator))
            return ("dialogue", () => game.Tap(Screen.Area.Center));
        if (Scenes.Find<TownNamePopup>() is { IsOpen: true })
            return ("name", () => game.Type("Willowdale").Tap("TownName_Accept"));
        if (Movie is not null)
            return ("movie", CopyTheHand);
        if (ArrowTarget is not null)
            return ("arrow", FollowTheArrow);
        if (Lesson is not null && Scenes.FindAll<WindowFrame>().Exists(frame => frame.Node.Name.StartsWith("Avatars")))
            return ("close", () => game.Tap("Close"));
        return null;
    }

    private void CopyTheHand()
    {
        game.WaitUntil(() => Movie?.Touch is null).WaitUntil(() => Movie is null or { Touch: not null });
        var path = new List<Vector2>();
        while (Movie?.Touch is { } touch)
        {
            path.Add(touch);
            game.Step(4);
        }

        if (path.Count == 0)
            return;

        game.Press(path[0]);
        path.ForEach(pixel => game.MoveTo(pixel));
        game.Release();
    }

    /// <summary>Clicks. If that picks something up, it is carried to wherever the arrow goes.</summary>
    private void FollowTheArrow()
    {
        var target = ArrowTarget!.Value;
        var isTool = PointerRouter.Hit(target)?.GetInParent<DragToolBehaviour>() is not null;
        game.Press(target).Step(2);
        if (isTool)
            game.MoveTo(target + new Vector2(0, 40));
        for (var leg = 0; isTool && leg < StarterFields.Count && game.Step(2) is not null && ArrowTarget is { } next; leg++)
            game.MoveTo(next);
        game.Release();
    }
}
