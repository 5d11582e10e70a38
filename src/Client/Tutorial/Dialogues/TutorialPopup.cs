using System.Text.RegularExpressions;

namespace Hollowmere.Client.Tutorial.Dialogues;

internal sealed class TutorialPopupContent : PopupContentBase
{
    public string Text { get; set; } = "";

    /// <summary>Shows the mark that asks for a click.</summary>
    public bool ContinueIndicator { get; set; }

    /// <summary>From the popup's usual place.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Any click closes the popup.</summary>
    public bool AutoHide { get; set; }

    public bool HideCharacterBorders { get; set; }

    /// <summary>A story character who speaks in place of the girl.</summary>
    public string? CharacterName { get; set; }

    /// <summary>The story character's scale, unless it is zero.</summary>
    public Vector2 CharScale { get; set; }

    /// <summary>
    /// The story character's place, unless it is zero. The girl's frame moves by as much as a story character would move
    /// from her usual place.
    /// </summary>
    public Vector2 CharOffset { get; set; }

    /// <summary>
    /// Words on the screen, such as the town's sign, that the balloon leaves in sight where shortening its lines ends it before
    /// them, or else rising over them ends it above them, and keeps it on the screen, in screen pixels.
    /// </summary>
    public RectF? Spared { get; set; }

    /// <summary>
    /// What the words of <see cref="Spared"/> stand on, such as the sign's board and roof, that the hand at the balloon's corner
    /// leaves in sight too; the balloon itself may reach onto its rim.
    /// </summary>
    public RectF? SparedAround { get; set; }

    /// <summary>
    /// How low on the screen a balloon that leaves <see cref="Spared"/> in sight may sink under it, where it lies over the
    /// balloon; without one, the balloon stays where it is.
    /// </summary>
    public float? SparedFloor { get; set; }

    /// <summary>
    /// Whether the speaker steps past or stands under <see cref="Spared"/> as well as her balloon; words that leave her where
    /// she is keep her whole and the balloon's tail toward her.
    /// </summary>
    public bool SpeakerSpares { get; set; } = true;

    /// <summary>
    /// What the words name, such as a building to be clicked, that a balloon leaving <see cref="Spared"/> in sight must not move
    /// onto; where it would, it stays where it is, in screen pixels.
    /// </summary>
    public RectF? Named { get; set; }

    /// <summary>
    /// Buildings that a speaker who steps past <see cref="Spared"/> leaves in sight too, with her balloon, where standing lower
    /// takes them under them, such as the one the lesson is about, in screen pixels.
    /// </summary>
    public IReadOnlyList<RectF> InSightToo { get; set; } = [];
}

/// <summary>A window whose parts the guide's balloon at the foot of the screen leaves in sight while it is open.</summary>
internal interface IKeepsInSight
{
    IEnumerable<UiNode> InSight { get; }

    /// <summary>
    /// Where its parts in sight stand on the screen: each part's rectangle, unless the window knows better, such as the words of
    /// a wide label, which leave the rest of it free.
    /// </summary>
    IEnumerable<RectF> AreasInSight => InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect);

    /// <summary>
    /// The framed body of a window that the balloon at the foot spares whole where it can: it stays under its lower rim where it
    /// covers none of its parts, and keeps no tail that would point across one of them at the speaker. Null for none.
    /// </summary>
    UiNode? Rim => null;

    /// <summary>
    /// Whether the speaker at the foot who would stand over one of its parts steps right past them all, where the window leaves
    /// her room there, rather than stand lower: for a window whose parts take up its left side, such as a round one.
    /// </summary>
    bool SpeakerStepsPast => false;

    /// <summary>
    /// What the window shows beside the parts that a speaker steps past, which her balloon over her head leaves in sight where
    /// her standing lower lets it.
    /// </summary>
    IEnumerable<UiNode> BesideTheSteppedSpeaker => [];

    /// <summary>
    /// Those of its parts in sight that only show what the window is of, such as a picture of its building, which a speaker's
    /// portrait may stand on, as on the window's rim, where there is no room for her beside the window. Her words never do.
    /// </summary>
    IEnumerable<UiNode> Backdrop => [];
}

internal sealed class TutorialStageTextAsset : Asset
{
    public List<string> StageTexts { get; set; } = [];
}

/// <summary>A character with a balloon in which a text types itself out. A click anywhere on the screen answers it.</summary>
internal sealed partial class TutorialPopup : Popup
{
    /// <summary>The rest of the text is there from the start, so that the lines don't break anew as it grows.</summary>
    private const string Unseen = "<color=#FFFFFF00>";

    private const float LettersPerSecond = 90;

    /// <summary>How short the lines of the balloon at the foot may become on a narrow screen, in canvas units.</summary>
    private const float ShortestLines = 420;

    /// <summary>
    /// How short its lines may become for the balloon at the foot to stand in the corner under a window, where no other place
    /// leaves the window's parts in sight, in canvas units, with its words at the first of the corner's sizes.
    /// </summary>
    private const float ShortestCornerLines = 220;

    /// <summary>
    /// The sizes of the words in that corner, largest first: that of a framed speaker's balloon, so that more of them fit on a
    /// line, then the body text's, where the corner is narrower still, as beside the tray on a 5:4 screen, and last a size still
    /// well over the least, where even that leaves the balloon too tall for the room under a window's rim. The lines may become
    /// shorter with the words, so that as many of them fit on a line.
    /// </summary>
    private static readonly float[] CornerTextSizes = [31, Kit.BodySize, 24];

    /// <summary>How short the lines of the balloon in the top corner may become under its portrait.</summary>
    private const float ShortestTopLines = 200;

    /// <summary>The room left between the end of a line and the hand moved off it, in the balloon's units.</summary>
    private const float HandGap = 6;

    /// <summary>How far the balloon's tail reaches out of its side, in the balloon's own units.</summary>
    private const float TailReach = 12;

    /// <summary>How far under the screen's foot the speaker there may stand, in shares of her height.</summary>
    private const float LowestFigure = 0.45f;

    /// <summary>How far under the screen's foot she may stand to keep her hat off a window's rim, her eyes and mouth still in sight.</summary>
    private const float LowestUnderTheRim = 0.52f;

    private static readonly List<TutorialPopup> Shown = [];

    [Wired] private Label _text;
    [Wired] private Node _continue;
    [Wired] private ClipPlayer _girl;
    [Wired] private Image[] _characterBorders;
    [Wired] private UiNode _characterContainer;
    [Wired] private UiNode _figure;
    [Wired] private UiNode _bubble;
    [Wired] private UiNode _body;
    [Wired] private UiNode _balloon;
    [Wired] private UiNode _tail;
    private float _figureScale;
    private float _cornerButtonsRoom;
    private float? _textWidth;
    private float? _textSize;
    private float _waitingRise;

    /// <summary>How far the balloon stands moved to unfold about a point right of its left side, in its parent's units.</summary>
    private float _unfoldingShift;

    private TutorialPopupContent _content = new();
    private Character? _currentCharacter;
    private Vector2? _startPosition;
    private Vector2? _figureStart;
    private Vector2? _bubbleStart;
    private Vector2? _continueStart;
    private bool _isNewText;
    private bool _steppedAside;
    private bool _steppedRound;
    private int _sinceSteppedRound;

    /// <summary>Where the balloon in the top corner rises to over a window's parts, its foot, in screen pixels.</summary>
    private (float X, float Y)? _raisedTo;
    /// <summary>Whether that place is under the window, the portrait far above it.</summary>
    private bool _underTheWindow;
    private bool _linesWidened;
    private bool _roomMade;
    private bool _stepsUnderTheFigure;
    private bool _figureLowered;
    private bool _sparedLooked;
    private bool _figureLookedPast;
    private bool _handLooked;
    private Node?[] _cornerButtons = [];

    /// <summary>
    /// Where the balloon of a guide who speaks stands on the screen, or will stand once it has unfolded, for the HUD's panels
    /// that come and go to keep clear of.
    /// </summary>
    public static RectF? BalloonInSight => Shown.Find(static popup => popup.IsAlive()
        && popup.WindowState is WindowState.OpenAnimation or WindowState.Opened && popup._balloon.ActiveInScene)?.BalloonAtRest();

    /// <summary>Where the figure of a guide who is shown stands on the screen, for the town's bubbles to keep clear of.</summary>
    public static RectF? FigureInSight => Shown.Find(static popup => popup.IsAlive()
        && popup.WindowState is WindowState.OpenAnimation or WindowState.Opened && popup._figure.ActiveInScene)?._figure.WorldRect;

    /// <summary>
    /// Where the figure of a guide who is shown stands on the screen, with the hand that she may raise at her right, for what
    /// she must leave in sight to keep clear of.
    /// </summary>
    public static RectF? FigureReachInSight => Shown.Find(static popup => popup.IsAlive()
        && popup.WindowState is WindowState.OpenAnimation or WindowState.Opened && popup._figure.ActiveInScene)?.FigureReach();

    /// <summary>The balloon as it stands unfolded, at its rest scale in its place.</summary>
    private RectF BalloonAtRest() => AtRest(_balloon, BalloonRestScale);

    /// <summary>Where a part that grows into view stands once it has grown to the given scale in its place.</summary>
    private static RectF AtRest(UiNode part, float scale)
    {
        var (parent, place, local) = (part.Parent!, part.LocalPosition.XY(), part.LocalRect);
        var (low, high) = (parent.ToWorld(place + local.Min * scale), parent.ToWorld(place + local.Max * scale));
        var (min, max) = (Vector2.Min(low, high), Vector2.Max(low, high));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The player has clicked while the continue mark was shown.</summary>
    public bool IsHideReady { get; private set; }

    /// <summary>A text of which only the first letters can be seen. Tags don't count, and are never split.</summary>
    public static string Reveal(string text, int letters)
    {
        var position = 0;
        while (position < text.Length && letters > 0)
        {
            var tagEnd = text[position] == '<' ? text.IndexOf('>', position) : -1;
            position = Math.Max(position, tagEnd) + 1;
            letters -= tagEnd < 0 ? 1 : 0;
        }

        return position == text.Length ? text : text[..position] + Unseen + ColorTag().Replace(text[position..], "");
    }

    public void HideRequest()
    {
        if (_content.AutoHide)
            Hide();
        else if (_content.ContinueIndicator)
            IsHideReady = true;
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        _content = RequireContent<TutorialPopupContent>();
        _girl.Node.SetActive(string.IsNullOrEmpty(_content.CharacterName));
        _text.Text = Reveal(_content.Text, 0);
        _continue.SetActive(_content.ContinueIndicator);
        var hand = (UiNode)_continue;
        _continueStart ??= hand.AnchoredPosition;
        hand.AnchoredPosition = _continueStart.Value;
        Array.ForEach(_characterBorders, border => border.Enabled = !_content.HideCharacterBorders);
        _startPosition ??= UiNode.AnchoredPosition;
        UiNode.AnchoredPosition = _startPosition.Value + _content.Offset;
        _figureStart ??= _figure.AnchoredPosition;
        _figure.AnchoredPosition = _figureStart.Value + GirlShift(_content);
        _cornerButtons = [Scenes.Find<MainPanel>()?.ChatButton.Node, Scenes.Find<GameWindow>()?.SettingsButton, Scenes.Find<FriendsWindow>()?.Button];
        _body.AnchoredX = MakeRoomForCornerButtons();
        KeepWithinTheRightEdge();
        KeepTheLastWordCompany(_content.Text);
        _bubbleStart ??= _bubble.AnchoredPosition;
        _bubble.AnchoredPosition = _bubbleStart.Value + new Vector2(0, _content.ContinueIndicator ? _waitingRise : 0);
        IsHideReady = false;
        _isNewText = true;
        (_steppedAside, _steppedRound, _sinceSteppedRound, _linesWidened, _figureLowered, _sparedLooked) = (false, false, 0, false, false, false);
        _handLooked = false;
        _raisedTo = null;
        _figureLookedPast = false;
        _tail.SetActive(true);
        if (!Shown.Contains(this))
            Shown.Add(this);
    }

    private Vector2 GirlShift(TutorialPopupContent content) =>
        string.IsNullOrEmpty(content.CharacterName) && content.CharOffset != Vector2.Zero
            ? (content.CharOffset - UsualCharOffset) * _figureScale
            : Vector2.Zero;

    protected override void HideAfter()
    {
        base.HideAfter();
        Shown.Remove(this);
        UnloadCharacter();
    }

    protected override void OnUpdate()
    {
        UnfoldFromTheLeft();
        MakeRoomOnceTheCornerButtonsAreBack();
        StepPastTheWindowParts();
        StepAsideFromTheWindow();
        SettleClearOfTheWindow();
        StepUnderTheFigure();
        LowerTheFigure();
        EndBeforeTheSparedWords();
        ClearTheRaisedHand();
        KeepTheHandOffTheWords();
        if (_isNewText)
            StartSpeaking();
        else if (Input.WasPressed() && !(_content.ContinueIndicator && PressIsForAnotherWindow()))
            HideRequest();
    }

    /// <summary>
    /// A press on a button of a window that stands beside the words, such as "Great!" of a new level, is meant for that window:
    /// the words it would otherwise take away stay to be read.
    /// </summary>
    private bool PressIsForAnotherWindow() => PointerRouter.Hit(Input.PointerPosition) is { } hit
        && hit.GetInParent<TutorialPopup>() != this && hit.GetInParent<Button>() is not null;

    protected override void OnLateUpdate() => UnfoldWithinTheScreen();

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag();

    // Not in ShowBefore, which may come before the end of the last showing, and while the node is off.
    private void StartSpeaking()
    {
        _isNewText = false;
        StopAllCoroutines();
        StartCoroutine(Type(_content.Text));
        var content = _content;
        if (string.IsNullOrEmpty(content.CharacterName))
        {
            UnloadCharacter();
            StartCoroutine(CharacterFigures.Present(_girl));
        }
        else
        {
            CharactersManager.Instance.GetCharacter(content.CharacterName, character => OnCharacterLoaded(character, content));
        }
    }

    private IEnumerator Type(string text)
    {
        for (var letters = 0f; _text.Text != text; letters += LettersPerSecond * Time.Delta)
        {
            _text.Text = Reveal(text, (int)letters);
            yield return null;
        }
    }

    private void OnCharacterLoaded(Character? character, TutorialPopupContent askedFor)
    {
        if (character is null || askedFor != _content || !IsOpen)
        {
            CharactersManager.Instance.UnloadCharacter(character, askedFor.CharacterName);
            return;
        }

        UnloadCharacter();
        _currentCharacter = character;
        character.Node.SetParent(_characterContainer);
        character.Node.LocalScale = askedFor.CharScale == Vector2.Zero ? UsualCharScale : askedFor.CharScale;
        character.UiNode.AnchoredPosition = askedFor.CharOffset == Vector2.Zero ? UsualCharOffset : askedFor.CharOffset;
        character.StartCoroutine(CharacterFigures.Present(character.Skeleton));
    }

    private void UnloadCharacter()
    {
        CharactersManager.Instance.UnloadCharacter(_currentCharacter, _content.CharacterName);
        _currentCharacter = null;
    }
}
