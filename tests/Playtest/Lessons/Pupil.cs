namespace Hollowmere.Playtests.Lessons;

/// <summary>A newcomer who knows nothing of the game, and only does what the dialogues, the arrow and the hand ask for.</summary>
internal sealed class Pupil(Playtest game)
{
    private const int MostMoves = 160;

    private int _moves;
    private int _drags;

    /// <summary>Called before each move, with its kind.</summary>
    public Action<string>? BeforeMove { get; set; }

    /// <summary>Lets go too early in every other drag.</summary>
    public bool IsClumsy { get; init; }

    public static TutorialBase? Lesson => TutorialManager.Instance.Current;

    /// <summary>Just beyond the tip of the arrow, if that can be seen.</summary>
    private static Vector2? ArrowTarget => Scenes.Find<Arrow>() is { } arrow && arrow.Node.Require<CanvasGroup>().Alpha > 0
        ? arrow.Node.ToWorld(new Vector3(0, arrow.UiNode.LocalRect.Min.Y - 6, 0)).XY()
        : null;

    private static TutorialMovie? Movie => Scenes.Find<TutorialMovie>();

    /// <summary>With TUTORIAL_PICTURES naming a folder, this one saves a screenshot there before each move.</summary>
    public static Pupil Of(Playtest game)
    {
        var (pupil, count) = (new Pupil(game), 0);
        if (Environment.GetEnvironmentVariable("TUTORIAL_PICTURES") is { } folder)
            pupil.BeforeMove = kind => game.Wait(1.8f).Screenshot(Path.Combine(folder, $"{Lesson?.GetType().Name}-{count++:00}-{kind}.png"));
        return pupil;
    }

    public static void AssertInputIsFree()
    {
        Assert.Null(Lesson);
        Assert.Empty(LimitedGraphicRaycaster.Objects);
        Assert.True(UIRoot.IsEventSystemEnabled);
        Assert.False(GameRoot.Instance.serverAPI.IsSendingLocked);
        Assert.Null(Scenes.Find<Overlapper>());
    }

    public void FollowLessons() => FollowUntil(() => Lesson is null);

    /// <summary>Quits after a lesson's first move, then after its second, and so on until the lesson is over.</summary>
    public void FollowLessonsQuittingEverywhere()
    {
        for (var moves = 1; Lesson?.StepID is { } id; moves = Lesson?.StepID == id ? moves + 1 : 1)
        {
            var goal = _moves + moves;
            FollowUntil(() => _moves == goal || Lesson?.StepID != id);
            Assert.True(moves < 20, $"Quitting keeps {Lesson?.GetType().Name} from ending.");
            game.QuitAndReturn();
        }
    }

    public void FollowUntil(Func<bool> isDone)
    {
        for (var move = 0; !isDone(); move++)
        {
            Assert.True(move < MostMoves, $"Stuck in {Lesson?.GetType().Name}, seeing: {string.Join(" | ", game.VisibleTexts())}");
            game.Wait(0.6f);
            if (!isDone())
                Move();
        }
    }

    /// <summary>Does the one thing that the screen asks for, if there is one.</summary>
    private void Move()
    {
        if (Choose() is not var (kind, act))
            return;

        BeforeMove?.Invoke(kind);
        if (Choose()?.Kind != kind)
            return;

        act();
        _moves++;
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

        if (IsClumsy && _drags++ % 2 == 0)
            path = path[..(path.Count * 2 / 3)];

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
