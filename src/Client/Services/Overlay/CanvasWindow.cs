using Hollowmere.Client.Services.Overlay.Resources;

namespace Hollowmere.Client.Services.Overlay;

internal interface ICanvasWindow : IWindow
{
    event Action? QuitButtonClickEvent;

    event Action? EcsapeButtonClickEvent;

    event Action? OverlayButtonClickEvent;

    void UpdateOverlayButtonVisibility(bool value);

    void UpdateBlackScreenVisibility(bool value);
}

/// <summary>The overlay's root, over everything of the game: the header, the screens, and the service windows above them.</summary>
internal sealed partial class CanvasWindow : Window, ICanvasWindow
{
    [Wired] public UiNode HeaderContainer { get; private set; }
    [Wired] public UiNode BodyContainer { get; private set; }
    [Wired] public UiNode ServiceWindowsContainer { get; private set; }
    [Wired] private Button _quitButton;
    [Wired] private Button _overlayButton;
    [Wired(Optional = true)] private Node? _blackScreen;

    public event Action? QuitButtonClickEvent;

    public event Action? EcsapeButtonClickEvent;

    public event Action? OverlayButtonClickEvent;

    /// <summary>What the overlay button does while a social sign-in runs outside.</summary>
    public Action? PressedOverlayButton { get; set; }

    public void UpdateOverlayButtonVisibility(bool value) => _overlayButton.Node.SetActive(value);

    public void UpdateBlackScreenVisibility(bool value) => _blackScreen?.SetActive(value);

    protected override void OnCreate()
    {
        _quitButton.Clicked.Add(() => QuitButtonClickEvent?.Invoke());
        _overlayButton.Clicked.Add(() => OverlayButtonClickEvent?.Invoke());
    }

    protected override void OnEnable()
    {
        InputManager.Instance.Enabled = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (InputManager.HasInstance())
            InputManager.Instance.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            EcsapeButtonClickEvent?.Invoke();
    }
}

partial class CanvasWindow
{
    /// <summary>Over every window of the game, under a video.</summary>
    private const int SortingOrder = int.MaxValue - 20;

    [Template(ResourceMapper.Folder + "UICanvas")]
    private static CanvasWindow Landscape() => Create();

    [Template(ResourceMapper.Folder + "UICanvas Portrait")]
    private static CanvasWindow Portrait() => Create();

    /// <summary>
    /// Each layer keeps clear of a notch. The header hangs from the top edge, so only the top and the sides of its layer are inset:
    /// a cut-out at the bottom leaves it where it is.
    /// </summary>
    private static CanvasWindow Create()
    {
        var canvas = new CanvasWindow();
        return canvas.Named("PellicorIdCanvas").Also(new Canvas { SortingOrder = SortingOrder }).Holding(
            canvas._blackScreen = Kit.Dimmer().Also(canvas._quitButton = new Button { PressedTint = Color.White }).Node,
            canvas.BodyContainer = Kit.Layer("Body").Also(new SafeArea()),
            canvas.HeaderContainer = Kit.Layer("Header").Also(new SafeAreaPanel { ConformBottom = false }),
            canvas.ServiceWindowsContainer = Kit.Layer("ServiceWindows").Also(new SafeArea()),
            canvas._overlayButton = new Button { PressedTint = Color.White }.Named("OverlayButton")
                .Also(new Image(Sprite.White) { Color = Kit.Navy.WithAlpha(0.35f) }).Stretched().Inactive());
    }
}
