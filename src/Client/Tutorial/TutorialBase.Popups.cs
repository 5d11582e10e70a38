namespace Hollowmere.Client.Tutorial;

partial class TutorialBase
{
    public const string BottomPopup = "Tutorial_bottom";

    /// <summary>The board that bears the town's name and population.</summary>
    protected const string SignName = "Billboard";
    public const string BuildingPopup = "Tutorial_building";
    public const string TopLeftPopup = "Tutorial_middle_left_top";
    public const string LeftMovie = "Movie";
    public const string RightMovie = "MoviePopupRight";

    public delegate bool Condition();

    /// <summary>Who speaks in the lesson's popups; the girl, if it is empty.</summary>
    public string? CurrentCharacterName { get; set; }

    public void SetCharacterName(string? character) => CurrentCharacterName = character;

    /// <summary>Shows a text that stays until the script hides it.</summary>
    public Popup ShowSimplyPopup(
        string popupName, string contentText, Vector2 offset = default, Action<TutorialPopupContent>? dress = null)
    {
        var content = ContentOf(contentText, offset);
        dress?.Invoke(content);
        return Popups.Show(popupName, content)!;
    }

    /// <summary>Shows a text and waits for the click that says it has been read. Afterwards nothing else can be clicked.</summary>
    public IEnumerator DoShowPopup(
        string popupName, string contentText, Vector2 offset = default, bool hide = true, Vector2 charScale = default,
        Vector2 charOffset = default, Action<TutorialPopupContent>? dress = null)
    {
        yield return DoWaitPopupAnimation(popupName);

        var content = ContentOf(contentText, offset);
        (content.ContinueIndicator, content.CharScale, content.CharOffset) = (true, charScale, charOffset);
        dress?.Invoke(content);
        var popup = (TutorialPopup)Popups.Show(popupName, content)!;
        SetLimitClickableObjects(HitTargetsOf(popup.Node, includeInactive: true), rewrite: true);

        // A popup that is shown on its own closes this one.
        yield return DoWaitUntil(() => popup.IsHideReady || !popup.IsOpen);
        if (!hide)
            yield break;

        popup.Hide();
        yield return DoWaitUntil(() => !popup.IsOpen);
    }

    public static IEnumerator DoWaitPopupAnimation(string popupName)
    {
        yield return null;
        if (Popups.GetPopup(popupName) is not { } popup)
            yield break;

        yield return DoWaitUntil(() => popup.WindowState is WindowState.Opened or WindowState.Closed);
        yield return null;
    }

    /// <summary>
    /// Plays a movie until the condition holds, and leaves it open; without one, until the player closes it. A movie
    /// <paramref name="besideWindow"/> keeps clear of the open window that it explains.
    /// </summary>
    public static IEnumerator DoShowMoviePopup(
        string title, Node content, float time, bool leftCharacter, bool characterEnable, Condition? condition,
        bool besideWindow = false)
    {
        var movie = new MoviePopupContent
        {
            Title = title,
            ContentPrefab = content,
            Time = time,
            CharacterEnable = characterEnable,
            IsBesideWindow = besideWindow,
        };
        var popup = Popups.Show(leftCharacter ? LeftMovie : RightMovie, movie)!;
        SetLimitClickableObjects(HitTargetsOf(popup.Node, includeInactive: true), rewrite: false);
        yield return condition is null ? DoWaitUntil(() => !popup.IsOpen) : DoWaitUntil(() => condition());
    }

    protected static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Tutorial);

    protected static void HidePopup(string popupName) => Popups.GetPopup(popupName)?.Hide();

    /// <summary>Says these texts at the foot of the screen, each until it is clicked away, in one balloon that stays up between them.</summary>
    protected IEnumerator DoSay(params string[] tokens)
    {
        for (var i = 0; i < tokens.Length; i++)
            yield return DoShowPopup(BottomPopup, Text(tokens[i]), hide: i == tokens.Length - 1);
    }

    /// <summary>The same, with the balloon going away after each text and coming again for the next.</summary>
    protected IEnumerator DoSayEach(params string[] tokens)
    {
        foreach (var token in tokens)
            yield return DoShowPopup(BottomPopup, Text(token));
    }

    /// <summary>Shows how a tool is used, and lets the player click nothing else, until they take it.</summary>
    protected static IEnumerator DoShowToolMovie(Tool tool, TutorialMovieInfo movie, bool withCharacter, Condition isTaken)
    {
        SetLimitClickable(tool.Node);
        yield return DoPlayMovie(movie, withCharacter, isTaken);
    }

    protected static IEnumerator DoPlayMovie(TutorialMovieInfo movie, bool withCharacter, Condition isOver)
    {
        var title = movie.TitleToken is null ? "" : Text(movie.TitleToken);
        yield return DoShowMoviePopup(
            title, Templates.Get(movie.Template), movie.Seconds, movie.IsOnTheLeft, withCharacter, isOver, movie.IsBesideWindow);
        HidePopup(movie.IsOnTheLeft ? LeftMovie : RightMovie);
    }

    /// <summary>
    /// Words that leave the town's sign in sight, where the view shows it once the camera has come to rest: their balloon ends
    /// before its lines, and the hand at its corner before its board and roof too, or else both rise over it.
    /// </summary>
    protected static void SparingTheSign(TutorialPopupContent words)
    {
        var camera = MainSceneManager.Instance.CameraController;
        if (City.FindBuilding(SignName) is not { } sign || WorldRoot.Instance.Buildings.FindBuilding(sign) is not Billboard board
            || board.WordsOnScreen(camera.MainCamera) is not { } spared)
            return;

        words.Spared = camera.ScreenAtRest(spared);
        words.SparedAround = camera.ScreenAtRest(board.BoardOnScreen(camera.MainCamera));
    }

    /// <summary>Where the town's sign, its board and roof, stands on the screen; null for a town without one.</summary>
    protected static RectF? SignOnScreen() =>
        City.FindBuilding(SignName) is { } sign && WorldRoot.Instance.Buildings.FindBuilding(sign) is Billboard board
            ? board.BoardOnScreen(MainSceneManager.Instance.CameraController.MainCamera)
            : null;

    /// <summary>
    /// Words that leave a building in sight as the view shows it once the camera has come to rest: their balloon ends before
    /// it, or rises over it or sinks under it, its hand still on the screen, but not onto the building that they name.
    /// </summary>
    protected static Action<TutorialPopupContent> Sparing(BuildingBase? building, BuildingBase? named = null) => words =>
    {
        if (AtRestOnScreen(building) is not { } spared)
            return;

        words.Spared = spared;
        words.SparedFloor = 0;
        words.Named = AtRestOnScreen(named);
    };

    /// <summary>
    /// Words that leave the town's sign in sight as <see cref="SparingTheSign"/> does, and the buildings given too where the guide
    /// who steps past the sign would stand over them.
    /// </summary>
    protected static Action<TutorialPopupContent> SparingTheSignAnd(params BuildingBase?[] buildings) => words =>
    {
        SparingTheSign(words);
        words.InSightToo = buildings.Select(AtRestOnScreen).OfType<RectF>().ToList();
    };

    private static RectF? AtRestOnScreen(BuildingBase? building)
    {
        if (WorldRoot.Instance.Buildings.FindBuilding(building)?.DrawnBounds() is not { } drawn)
            return null;

        var camera = MainSceneManager.Instance.CameraController;
        var (low, high) = (camera.WorldToScreenAtRest(drawn.Min.WithZ(0)), camera.WorldToScreenAtRest(drawn.Max.WithZ(0)));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>
    /// The same, for a building as a view will show it that the camera has not yet been sent to: a balloon that goes away on its
    /// own before that view is reached leaves no click aimed at it to fall on the building there.
    /// </summary>
    protected static Action<TutorialPopupContent> Sparing(BuildingBase? building, CameraWaypoint view) => words =>
    {
        if (WorldRoot.Instance.Buildings.FindBuilding(building)?.DrawnBounds() is not { } drawn)
            return;

        var camera = MainSceneManager.Instance.CameraController;
        var (low, high) = (camera.WorldToScreenAt(drawn.Min.WithZ(0), view), camera.WorldToScreenAt(drawn.Max.WithZ(0), view));
        words.Spared = RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        words.SparedFloor = 0;
        // Only what a click may fall on has to keep off it: the guide stays whole beside it, her balloon's tail toward her.
        words.SpeakerSpares = false;
    };

    private TutorialPopupContent ContentOf(string text, Vector2 offset) => new()
    {
        Text = text,
        Offset = offset,
        CharacterName = CurrentCharacterName,
        HideCharacterBorders = !string.IsNullOrEmpty(CurrentCharacterName),
    };
}

/// <summary>A movie as a lesson presents it; one <paramref name="IsBesideWindow"/> explains an open window.</summary>
internal sealed record TutorialMovieInfo(
    string Template, string? TitleToken, float Seconds, bool IsOnTheLeft = true, bool IsBesideWindow = false);
