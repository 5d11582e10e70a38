namespace Hollowmere.Client.DevTools;

/// <summary>
/// A line for developers: one of its own keywords, or a cheat that is applied here and sent to the server as it stands.
/// Outside production, while the debug mode is on, F1 opens it, and so does holding the pointer in the top left corner.
/// </summary>
internal sealed partial class CommandConsole : Component
{
    public const string SHOP_CHEAT = "shopmode";

    private const float GestureSeconds = 3;
    private const float CornerPixels = 80;

    [Wired] private CanvasGroup _canvasGroup;
    [Wired] private InputField _inputField;
    [Wired] private Label _logText;
    [Wired] private Label _uid;
    [Wired] private Image _panel;

    /// <summary>The time left of the corner hold, while it lasts.</summary>
    private float? _gestureLeft;

    public bool IsShown => _canvasGroup.Interactable;

    /// <summary>The console in front, while one is: the back key closes it before anything behind it.</summary>
    public static CommandConsole? Shown { get; private set; }

    /// <summary>The latest results, one a line.</summary>
    public string LogText => _logText.Text;

    private static GameRoot Root => GameRoot.Instance;

    public void Show()
    {
        if (!DebugModeSwitch.IsDebug)
            return;

        (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksPointer) = (1, true, true);
        _panel.Node.SetActive(true);
        Node.SetAsLastSibling();
        Shown = this;
        _uid.Text = $"UID: {(Root.IsInitialized ? Root.UserProfile.Id : "")}";

        // A lesson that limits the clicks would otherwise leave the console deaf.
        if (LimitedGraphicRaycaster.Objects.Count > 0)
            LimitedGraphicRaycaster.Objects.UnionWith(Node.GetAllInChildren<Graphic>().Where(graphic => graphic.IsHitTarget));
    }

    /// <summary>Takes the panel away as well, so that a closed console offers no field or button to anyone looking for one.</summary>
    public void Hide()
    {
        (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksPointer) = (0, false, false);
        _panel.Node.SetActive(false);
        if (Shown == this)
            Shown = null;
    }

    public void OnInputSubmit(string text)
    {
        ActionResult result;
        try
        {
            result = Cheat(text.ToLowerInvariant(), forceSend: true);
        }
        catch (Exception error)
        {
            // The line stays, to be mended.
            Log.Error($"The console could not run \"{text}\": {error}");
            return;
        }

        Append($"\n{text} -> {result.Type}");
        _inputField.Text = "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _inputField.Submitted.Add(OnInputSubmit);
        Hide();
        Enabled = !AppSettings.Instance.IsProduction;
    }

    protected override void OnDestroy()
    {
        if (Shown == this)
            Shown = null;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F1))
            Show();
        FollowTheGesture();
    }

    private void FollowTheGesture()
    {
        var pointer = Input.PointerPosition;
        if (Input.WasPressed() && pointer.X <= CornerPixels && pointer.Y >= Screen.Size.Y - CornerPixels)
            _gestureLeft = GestureSeconds;
        if (_gestureLeft is not { } left)
            return;

        if (!Input.IsHeld())
        {
            _gestureLeft = null;
            return;
        }

        _gestureLeft = left - Time.UnscaledDelta;
        if (IsShown)
            Node.SetAsLastSibling();
        if (_gestureLeft > 0)
            return;

        _gestureLeft = null;
        Show();
    }

    private void Write(IEnumerable<string> lines) => Append("\n" + string.Join('\n', lines));
}
