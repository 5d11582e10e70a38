namespace Hollowmere.Client.Ui.Windows;

/// <summary>The base of every window, panel, popup and game state: its content, motions, sounds and events.</summary>
internal class Window : Component
{
    private readonly List<Node> _coveredRibbons = [];
    private bool _isInited;

    public AnimationObjectBase? ShowAnimation { get; set; }

    public AnimationObjectBase? HideAnimation { get; set; }

    /// <summary>Freezes the camera on showing and frees it on every hide: switch it off for tooltips, panels and states.</summary>
    public bool MustBlockCamera { get; set; } = true;

    public QueueLevel QueueLevel { get; set; }

    /// <summary>Left out, plain windows are drawn over all the others.</summary>
    public WindowLayer? Layer { get; set; }

    public WindowSoundType OpenSound { get; set; }

    public WindowSoundType CloseSound { get; set; }

    public string CustomOpenSound { get; set; } = "";

    public string CustomCloseSound { get; set; } = "";

    /// <summary>While it is set, <see cref="Hide"/> does nothing at all.</summary>
    public bool LockHide { get; set; }

    public Signal<Window, WindowEventArgs> Showing { get; } = new();

    /// <summary>Raised by every <see cref="Hide"/>, also that of a window that is closed already.</summary>
    public Signal<Window, WindowEventArgs> Hiding { get; } = new();

    /// <summary>The opening motion has ended or been cut short.</summary>
    public Signal<Window, WindowEventArgs> Showed { get; } = new();

    /// <summary>The closing motion has ended or been cut short, and the node is off.</summary>
    public Signal<Window, WindowEventArgs> Hided { get; } = new();

    public WindowState WindowState =>
        !Node.Active ? WindowState.Closed
        : ShowAnimation is { IsPlaying: true } ? WindowState.OpenAnimation
        : HideAnimation is { IsPlaying: true } ? WindowState.CloseAnimation
        : WindowState.Opened;

    /// <summary>Open or opening.</summary>
    public bool IsOpen => WindowState is WindowState.Opened or WindowState.OpenAnimation;

    public virtual bool CanCloseByEscape => true;

    /// <summary>The title, close button and dimmer of a window that <see cref="Kit"/> has framed.</summary>
    public WindowFrame Frame => Node.Require<WindowFrame>();

    protected WindowContentBase? CurrentContent { get; set; }

    /// <summary>Opens the window. One that is open already only takes the new content, and skips <see cref="ShowAfter"/>.</summary>
    public void Show(WindowContentBase? content = null)
    {
        if (!_isInited)
        {
            _isInited = true;
            Init();
        }

        PlaySound(OpenSound, CustomOpenSound, standard: "ui_window", ofPopup: "ui_popup");
        if (MustBlockCamera)
            FreezeCamera(true);
        ParseContent(content);

        var args = new WindowEventArgs();
        ShowBefore(args);
        if (args.Break)
        {
            Hide();
            return;
        }

        Showing.Raise(this, args);
        if (HideAnimation is { IsPlaying: true })
            CutClosingShort(HideAnimation);
        if (!Node.Active)
            Open();
        CoverTheTitlesBeneath();
    }

    public void Hide()
    {
        if (LockHide)
            return;

        if (MustBlockCamera)
            FreezeCamera(false);
        PlaySound(CloseSound, CustomCloseSound, standard: "ui_window_close", ofPopup: "");

        var args = new WindowEventArgs();
        HideBefore(args);
        Hiding.Raise(this, args);
        UncoverTheTitles();
        if (IsOpen)
            Close();
    }

    /// <summary>The ribbon of a framed window, while it shows.</summary>
    internal Node? ShownRibbon => Node.Get<WindowFrame>()?.Title?.Node.Parent is { ActiveInScene: true } ribbon ? ribbon : null;

    /// <summary>The ribbon of a framed window, while it shows or a titled window over it keeps it aside.</summary>
    internal Node? CoverableRibbon => Node.Get<WindowFrame>()?.Title?.Node.Parent is { } ribbon
        && (ribbon.ActiveInScene || RibbonCover.IsCovered(ribbon) && ribbon.Parent is { ActiveInScene: true })
            ? ribbon
            : null;

    // A titled window opened inside another names what it is about itself: the ribbons of the windows around it stand
    // aside while it is up, or the player reads two titles, one just above the other.
    private void CoverTheTitlesBeneath()
    {
        UncoverTheTitles();

        // One shown again while a popup keeps its own ribbon aside still names what it is about.
        if (CoverableRibbon is null)
            return;

        for (var holder = Node.Parent?.GetInParent<Window>(); holder is not null; holder = holder.Node.Parent?.GetInParent<Window>())
        {
            if (holder.CoverableRibbon is not { } ribbon)
                continue;

            RibbonCover.Cover(ribbon);
            _coveredRibbons.Add(ribbon);
        }

        // A popup that is up stays the one title in view.
        if (PopupManager.HasInstance)
            PopupManager.Instance.ShowOnlyTheTopTitle();
    }

    private void UncoverTheTitles()
    {
        _coveredRibbons.ForEach(RibbonCover.Uncover);
        _coveredRibbons.Clear();
    }

    /// <exception cref="InvalidCastException">The content is of another type.</exception>
    public T? GetContent<T>() where T : WindowContentBase => (T?)CurrentContent;

    /// <summary>The content of a window that is never shown without one.</summary>
    public T RequireContent<T>() where T : WindowContentBase =>
        GetContent<T>() ?? throw new InvalidOperationException($"{GetType().Name} was shown without a {typeof(T).Name}.");

    public void ParseContent(WindowContentBase? content) => CurrentContent = content ?? SetDefaultContent();

    /// <summary>Takes new content without showing again. Override it to refresh the controls.</summary>
    public virtual void UpdateWindow(WindowContentBase? content) => ParseContent(content);

    internal static void FreezeCamera(bool frozen)
    {
        if (MainSceneManager.HasInstance)
            MainSceneManager.Instance.CameraController.IsFreezed = frozen;
    }

    /// <summary>Runs once, before the first showing.</summary>
    protected virtual void Init()
    {
        if (GameRoot.HasInstance)
            GameRoot.Instance.UserProfileChanged.Add(OnUserProfileChanged);
    }

    /// <summary>The place to read the content and fill the controls. The node may still be off.</summary>
    protected virtual void ShowBefore(WindowEventArgs args)
    {
    }

    /// <summary>The node is on and the opening motion has started.</summary>
    protected virtual void ShowAfter()
    {
    }

    protected virtual void HideBefore(WindowEventArgs args)
    {
    }

    protected virtual void HideAfter()
    {
        if (WindowsManager.HasInstance && !WindowsManager.Instance.IsShownAny())
            FreezeCamera(false);
    }

    protected virtual void OnUserProfileChanged()
    {
    }

    /// <summary>The content to use when none is given.</summary>
    protected virtual WindowContentBase? SetDefaultContent() => CurrentContent;

    private static void PlaySound(WindowSoundType type, string custom, string standard, string ofPopup)
    {
        var key = type switch
        {
            WindowSoundType.Default => standard,
            WindowSoundType.Popup => ofPopup,
            WindowSoundType.Custom => custom,
            _ => "",
        };
        if (key != "")
            AudioManager.Play(key);
    }

    private void CutClosingShort(AnimationObjectBase closing)
    {
        closing.StopAnimation();
        Node.SetActive(false);

        // The end of the closing has freed the camera when no plain window is open, as with a popup alone.
        if (MustBlockCamera)
            FreezeCamera(true);
    }

    private void Open()
    {
        // The development log tells what the player had in front of them.
        Log.Info($"{GetType().Name} opens");
        Node.SetActive(true);
        if (ShowAnimation is null)
        {
            Showed.Raise(this, new WindowEventArgs());
        }
        else if (!ShowAnimation.IsPlaying)
        {
            // An entrance that an exit took over from has never finished.
            ShowAnimation.Finished.Remove(OnShowAnimationFinish);
            ShowAnimation.Finished.Add(OnShowAnimationFinish);
            ShowAnimation.PlayAnimation();
        }

        ShowAfter();
    }

    private void Close()
    {
        if (ShowAnimation is { IsPlaying: true })
            ShowAnimation.StopAnimation();

        if (HideAnimation is null)
        {
            OnHideAnimationFinish();
            return;
        }

        HideAnimation.Finished.Add(OnHideAnimationFinish);
        HideAnimation.PlayAnimation();
    }

    private void OnShowAnimationFinish()
    {
        ShowAnimation?.Finished.Remove(OnShowAnimationFinish);
        Showed.Raise(this, new WindowEventArgs());
    }

    private void OnHideAnimationFinish()
    {
        HideAnimation?.Finished.Remove(OnHideAnimationFinish);
        Node.SetActive(false);
        Hided.Raise(this, new WindowEventArgs());
        HideAfter();
    }
}
