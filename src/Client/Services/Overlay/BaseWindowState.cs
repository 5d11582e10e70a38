namespace Hollowmere.Client.Services.Overlay;

/// <summary>A state with a screen: the header, and what quit, back and the back key do.</summary>
internal abstract class BaseWindowState : OverlayState
{
    private IHeaderWindow? _header;
    private ICanvasWindow? _canvas;

    public bool IsBusy { get; protected set; }

    protected bool IsLeft { get; private set; }

    protected IWindowManager Windows => overlay.CurrentWindowManager;

    public virtual bool IsBackButtonVisible() => false;

    public virtual void OnBackButtonClick()
    {
    }

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        Windows.LoadWindow<IHeaderWindow>(ViewNames.HEADER).Done(header =>
        {
            if (IsLeft)
                return;

            _header = header;
            header.Open();
            header.BackButtonClickEvent += OnBackButtonClick;
            header.QuitButtonClickEvent += OnQuitButtonClick;
            if (IsBackButtonVisible())
                header.ShowBackButton();
            else
                header.HideBackButton();
        });
        _canvas = Windows.Canvas;
        if (_canvas is null)
            return;

        _canvas.QuitButtonClickEvent += OnQuitButtonClick;
        _canvas.EcsapeButtonClickEvent += OnEscapeButtonClick;
    }

    /// <summary>Screen states resolve the exit promise themselves, once they have closed their window.</summary>
    public override void OnExitState() => LeaveHeader();

    private void LeaveHeader()
    {
        if (_header is { } header)
        {
            header.BackButtonClickEvent -= OnBackButtonClick;
            header.QuitButtonClickEvent -= OnQuitButtonClick;
        }

        if (_canvas is { } canvas)
        {
            canvas.QuitButtonClickEvent -= OnQuitButtonClick;
            canvas.EcsapeButtonClickEvent -= OnEscapeButtonClick;
        }
    }

    public void OnQuitButtonClick()
    {
        if (IsBusy)
            return;

        Windows.LoadWindow(ViewNames.HEADER).Done(header => header.Close());
        if (Service.Account is not null)
            overlay.Close();
        else
            overlay.Transition(new ReinitState());
    }

    public void OnEscapeButtonClick()
    {
        if (IsBackButtonVisible())
            OnBackButtonClick();
        else
            OnQuitButtonClick();
    }

    protected void UpdateEmail(string? email) => Windows.LoadWindow<IHeaderWindow>(ViewNames.HEADER).Done(header => header.UpdateEmail(email));

    protected void HideEmail() => Windows.LoadWindow<IHeaderWindow>(ViewNames.HEADER).Done(header => header.HideEmail());

    /// <summary>Opens the state's window and hands it on once it is there; leaving closes it.</summary>
    protected void LoadScreen<T>(string name, Action<T> ready) where T : class, IWindow =>
        Windows.LoadWindow<T>(name).Done(window =>
        {
            // A state that was left before its window came has nothing more to do.
            if (IsLeft)
                return;

            window.Open();
            ready(window);
        });

    protected void Leave(IWindow? window)
    {
        IsLeft = true;
        LeaveHeader();
        window?.Close();
        exitPromise.Resolve();
    }
}
