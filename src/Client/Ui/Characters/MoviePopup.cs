namespace Hollowmere.Client.Ui.Characters;

internal sealed class MoviePopupContent : PopupContentBase
{
    public string? Title { get; set; }

    /// <summary>The template of the scene that plays in the frame. Its middle is put on the frame's.</summary>
    public Node? ContentPrefab { get; set; }

    /// <summary>How long the scene lasts, in seconds. The popup doesn't close by itself.</summary>
    public float Time { get; set; }

    /// <summary>Whether the guide stands beside the frame.</summary>
    public bool CharacterEnable { get; set; }

    /// <summary>The scene explains an open window, which it must not cover; its guide then stands at the foot past it.</summary>
    public bool IsBesideWindow { get; set; }
}

/// <summary>The tutorial's little cinema: a framed scene that the guide presents. The town's traffic is hidden meanwhile.</summary>
internal sealed partial class MoviePopup : Popup, IResizeHandler
{
    private const float AnimDelay = 0.1f;
    private const float BlackTime = 0.05f;

    [Wired] private Label _title;
    [Wired] private Node _ribbon;
    [Wired] private UiNode _contentContainer;
    [Wired] private Node _heroBox;
    [Wired] private ClipPlayer _girl;
    [Wired] private UiNode _stand;
    [Wired] private UiNode _screen;
    [Wired] private UiNode _stage;

    /// <summary>The movies shown, of which a bubble over the town keeps off the guide.</summary>
    private static readonly List<MoviePopup> Shown = [];

    private int _side;
    private Vector2? _strip;
    private bool _isNarrowed;
    private bool _isPlaying;
    private bool _besideWindow;
    private (Vector2 Anchor, Vector2 Pivot, Vector2 Position, Vector2 Scale)? _usualStand;
    private Node[] _ai = [];
    private Coroutine? _pendingScene;
    private (Vector2 Position, Vector2 Scale)? _usualGuide;
    private bool _guidePlacedOpen;

    /// <summary>Where the frame stands, with the guide's room beside it.</summary>
    public UiNode Stand => _stand;

    /// <summary>The frame that the scene plays in.</summary>
    public UiNode Screen => _screen;

    /// <summary>The title's ribbon over the frame, shown only for a movie that has a title.</summary>
    public UiNode Ribbon => (UiNode)_ribbon;

    /// <summary>The guide's framed portrait beside the frame.</summary>
    public UiNode Guide => (UiNode)_heroBox;

    /// <summary>
    /// Where the frame of a movie that is shown stands on the screen, with the title's ribbon that stands out over its top edge,
    /// and its guide's portrait if she is shown (else an empty rectangle), for the town's bubbles to keep clear of.
    /// </summary>
    public static (RectF Frame, RectF Guide)? InSight => Shown.Find(static popup => popup.IsAlive()
        && popup.WindowState is WindowState.OpenAnimation or WindowState.Opened) is { } movie
        ? (movie.FrameInSight, movie._heroBox.ActiveInScene ? movie.Guide.WorldRect : default)
        : null;

    private RectF FrameInSight => Ribbon.ActiveInScene ? _screen.WorldRect.Union(Ribbon.WorldRect) : _screen.WorldRect;

    public void OnButtonHideClick() => Hide();

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        _guidePlacedOpen = false;
        Place(RequireContent<MoviePopupContent>().IsBesideWindow);
        if (!Shown.Contains(this))
            Shown.Add(this);
    }

    /// <summary>Once the popup has opened, the window beside it stands where it stays, and the guide under it is placed again.</summary>
    protected override void OnUpdate()
    {
        if (_guidePlacedOpen || !_besideWindow || WindowState != WindowState.Opened)
            return;

        _guidePlacedOpen = true;
        StandGuideBesideWindow();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<MoviePopupContent>();
        _title.Text = content.Title;
        _ribbon.SetActive(!string.IsNullOrEmpty(content.Title));
        if (content.ContentPrefab is { } scene)
            _pendingScene = GameRoot.Instance.InvokeDelay(() => Play(scene), AnimDelay + 4 * BlackTime);

        _ai = [.. Scenes.FindAll<AIAgent>().Select(agent => agent.Node)];
        foreach (var agent in _ai)
            agent.SetActive(false);
        _heroBox.SetActive(content.CharacterEnable);
        StartCoroutine(CharacterFigures.Present(_girl));
    }

    /// <summary>A frame beside a window is placed again for the new screen, and its scene laid out again for the new frame.</summary>
    public void OnResized()
    {
        if (!Node.ActiveInScene || CurrentContent is not MoviePopupContent { IsBesideWindow: true } content)
            return;

        Place(besideWindow: true);
        if (_isPlaying && content.ContentPrefab is { } scene)
        {
            _contentContainer.DestroyChildren();
            Play(scene);
        }
    }

    private void Play(Node scene)
    {
        _isPlaying = true;
        var clone = scene.Clone(_contentContainer);
        if (_strip is { } strip)
            clone.Get<TutorialMovie>()?.LineUp(strip, RibbonReach(strip));
        else if (_stage.Size.X < ScreenSize.X)
            clone.Get<TutorialMovie>()?.Narrow(_stage.Size);
    }

    /// <summary>How far down into a scene of this height the title ribbon reaches, if the popup shows one.</summary>
    private float RibbonReach(Vector2 room)
    {
        if (!_ribbon.Active)
            return 0;

        var ribbonBottom = (room.Y + FrameSize.Y) / 2 + RibbonPlace.Y - ((UiNode)_ribbon).Height / 2;
        return Math.Max(0, StagePlace.Y + room.Y / 2 - ribbonBottom);
    }

    private void Place(bool besideWindow)
    {
        var usual = _usualStand ??= (_stand.AnchorMin, _stand.Pivot, _stand.AnchoredPosition, _stand.LocalScale);
        var guide = _usualGuide ??= (Guide.AnchoredPosition, Guide.LocalScale);
        _besideWindow = besideWindow;
        _strip = besideWindow ? StripBesideToolbar() : null;
        _isNarrowed = false;
        var room = _strip ?? (besideWindow ? SmallRoomBesideToolbar() : ScreenSize);
        _screen.Size = room + FrameSize;
        _stage.Size = room;
        if (besideWindow)
        {
            StandBesideWindow();
            StandGuideBesideWindow();
            return;
        }

        (Guide.AnchoredPosition, Guide.LocalScale) = guide;
        (_stand.AnchorMin, _stand.AnchorMax, _stand.Pivot) = (usual.Anchor, usual.Anchor, usual.Pivot);
        (_stand.AnchoredPosition, _stand.LocalScale) = (usual.Position, usual.Scale);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Shown.Remove(this);
        _pendingScene?.Stop();
        _isPlaying = false;
        _contentContainer.DestroyChildren();
        foreach (var agent in _ai)
            agent.SafeActive();
        _ai = [];
    }
}
