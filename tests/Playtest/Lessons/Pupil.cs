namespace Hollowmere.Playtests.Lessons;

/// <summary>A newcomer who knows nothing of the game, and only does what the dialogues, the arrow and the hand ask for.</summary>
internal sealed class Pupil(Playtest game)
{
    public const string TownName = "Willowdale";

    private const int MostMoves = 160;

    private int _moves;
    private int _drags;

    /// <summary>Called before each move, with its kind.</summary>
    public Action<string>? BeforeMove { get; set; }

    /// <summary>Lets go too early in every other drag.</summary>
    public bool IsClumsy { get; init; }

    /// <summary>All that was done, each with the milestone that ends its lesson. An empty path stands for typing the name.</summary>
    public List<(string? LessonEnd, List<Vector2> Path)> Strokes { get; } = [];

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

    /// <summary>
    /// Follows the lessons that are under way to their end, quitting after every move if it <paramref name="quits"/>: each
    /// begins again on the return. The input is free after them and the server has every lesson as done.
    /// </summary>
    public static void FinishLessons(Playtest game, bool quits)
    {
        Assert.NotNull(Lesson);
        if (quits)
            new Pupil(game).FollowLessonsQuittingEverywhere();
        else
            Of(game).FollowLessons();

        AssertInputIsFree();
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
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
    public void Move()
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
            return ("level", () => Click(game.Control("level_up_ok")));
        if (PopupManager.Instance.GetPopup("MaterialRequirement") is { IsOpen: true } offer)
            return ("buy", () => Draw([game.Reach(Playtest.All<Button>(offer)
                .Where(button => button.Node.ActiveInScene && button.Node.Name != "Dimmer")
                .MaxBy(button => ((UiNode)button.Node).WorldRect.Width)!)]));
        if (Scenes.Find<RewardPopup>() is { IsOpen: true } reward)
            return ("reward", () => Click(Playtest.All<Button>(reward)[^1]));
        if (Playtest.All<TutorialPopup>().Exists(popup => popup.IsOpen && popup.RequireContent<TutorialPopupContent>().ContinueIndicator))
            return ("dialogue", () => Draw([Screen.Area.Center]));
        if (Scenes.Find<TownNamePopup>() is { IsOpen: true })
            return ("name", NameTheTown);
        if (Movie is not null)
            return ("movie", CopyTheHand);
        if (ArrowTarget is not null)
            return ("arrow", FollowTheArrow);
        if (Scenes.Find<AvatarsWindow>() is { IsOpen: true } avatars)
            return ("close", () => Click(game.Control("Close", avatars)));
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

        Draw(path);
    }

    /// <summary>Clicks. If that picks something up, it is carried to wherever the arrow goes.</summary>
    private void FollowTheArrow()
    {
        var target = ArrowTarget!.Value;

        // An arrow over a floating panel that asks to finish now means its button.
        if (Playtest.All<WorldObjectUIController>().Find(panel => panel.Balloon is { ActiveInScene: true } balloon
                && balloon.WorldRect.Contains(target) && panel.AccelerateButton.UiNode.ActiveInScene) is { } asked)
        {
            Draw([asked.AccelerateButton.UiNode.WorldRect.Center]);
            return;
        }

        Draw(PointerRouter.Hit(target)?.GetInParent<DragToolBehaviour>() is null ? [target] : Chase());

        IEnumerable<Vector2> Chase()
        {
            yield return target;
            yield return target + new Vector2(0, 40);
            for (var leg = 0; leg < StarterFields.Count && ArrowTarget is { } next; leg++)
                yield return next;

            // The arrow goes once the tool is in hand: a product goes into the open factory, and the task's corn on its fields.
            if (Scenes.Find<Factory>() is { IsOpen: true } factory)
                yield return factory.BoxSprite.UiNode.WorldRect.Center;
            if (Lesson is not TaskWindowTutorial2)
                yield break;
            foreach (var field in StarterFields.In(ProductionBoxStateType.Idle))
                yield return Playtest.PixelOf(StarterFields.MiddleOf(field));
        }
    }

    private void NameTheTown()
    {
        Strokes.Add((Lesson?.AnalyticsEndStepName, []));
        Click(game.Type(TownName).Control("TownName_Accept"));
    }

    private void Click(Control control) => Draw([game.Reach(control)]);

    /// <summary>Presses at the first pixel, moves through the others, and lets go.</summary>
    private void Draw(IEnumerable<Vector2> path)
    {
        var drawn = new List<Vector2>();
        Strokes.Add((Lesson?.AnalyticsEndStepName, drawn));
        foreach (var pixel in path)
        {
            (drawn.Count == 0 ? game.Press(pixel) : game.MoveTo(pixel)).Step(2);
            drawn.Add(pixel);
        }

        game.Release();
    }
}
