/*
 * Builds the two first sign-in windows and turns their clicks into events, leaving every decision
 * about navigation to the states that subscribe. Each Template method lays out the page and fills
 * the window's fields, and OnCreate connects the controls to the events. In the e-mail window each
 * change of the address decides whether the submit button answers, and the address is tested once
 * more on the click. The states see the windows only through their interfaces.
 */
using Hollowmere.Client.Services.Accounts.SignIn;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface IEmailOrFacebookWindow : IWindow
{
    event Action? ConnectViaEmailButtonClickEvent;

    IAuthView AuthView { get; }

    void EnableButtons(bool value);
}

/// <summary>The first sign-in screen where there is room for a choice: an e-mail, or a social sign-in.</summary>
internal sealed partial class EmailOrFacebookWindow : Window, IEmailOrFacebookWindow
{
    [Wired] private KitButton _connectViaEmailButton;
    [Wired] private AuthView _authView;

    public event Action? ConnectViaEmailButtonClickEvent;

    public IAuthView AuthView => _authView;

    public void EnableButtons(bool value) => _connectViaEmailButton.Interactable = value;

    /// <summary>
    /// The event is read at the moment of the click, so handlers added after creation are reached,
    /// and a click without a handler does nothing.
    /// </summary>
    protected override void OnCreate() => _connectViaEmailButton.Clicked.Add(() => ConnectViaEmailButtonClickEvent?.Invoke());

    /// <summary>
    /// The page name equals the value of ViewNames.EMAIL_OR_FB_CONNECTION letter for letter, "Of"
    /// included.
    /// </summary>
    [Template(ResourceMapper.Folder + "EmailOrFBConnection/Window - EmailOrFBConnection")]
    private static EmailOrFacebookWindow Template() => OverlayKit.Page<EmailOrFacebookWindow>("EmailOfFbConnection", window =>
    [
        Kit.Gap(20),
        OverlayKit.Heading("EmailOrFb.Title"),
        OverlayKit.Paragraph("EmailOrFb.Description", 860),
        window._connectViaEmailButton = OverlayKit.Button("EmailOrFb.Email", null, Hue.Green, 480, "Icons/Mail"),
        OverlayKit.Text("EmailOrFb.Or", Kit.NoteSize),
        window._authView = Screens.AuthView.Create(),
        OverlayKit.Link("EmailOrFb.Privacy", 900, PrivacyPolicyManager.URL),
    ]);
}

internal interface ILoginWithEmailWindow : IWindow
{
    event Action? CancelButtonClickEvent;

    event Action<string>? SubmitEmailButtonClickEvent;

    IAuthView AuthView { get; }

    void UpdateEmail(string? email);

    void UpdateFacebookLoginErrorStatus(bool value);

    void UpdateBackButtonVisibility(bool value);

    void StartEmailSubmitLoading();

    void FinishEmailSubmitLoading();

    void EnableButtons(bool value);
}

/// <summary>The e-mail entry, with the social buttons when the sign-in has no screen of its own for them.</summary>
internal sealed partial class LoginWithEmailWindow : Window, ILoginWithEmailWindow
{
    [Wired] private EmailInputField _emailInputField;
    [Wired] private KitButton _cancelButton;
    [Wired] private KitButton _submitEmailButton;
    [Wired] private LoaderView _emailSubmitLoaderView;
    [Wired] private GroupSwitcher _titles;
    [Wired] private AuthView _authView;

    public event Action? CancelButtonClickEvent;

    public event Action<string>? SubmitEmailButtonClickEvent;

    public IAuthView AuthView => _authView;

    /// <summary>
    /// Clears what was typed on an earlier visit. An address to be prefilled must therefore be set
    /// after Open, or it is lost. Once OnCreate has subscribed, clearing also turns the submit
    /// button off, because an empty address is not valid.
    /// </summary>
    public override void Open()
    {
        base.Open();
        _emailInputField.SetText("");
    }

    /// <summary>
    /// Null counts as empty. The field reports the change, so the submit button follows a prefilled
    /// address as it does a typed one.
    /// </summary>
    public void UpdateEmail(string? email) => _emailInputField.SetText(email ?? "");

    /// <summary>Tells, in place of the usual title, that the social account is to be linked by signing in with the e-mail.</summary>
    public void UpdateFacebookLoginErrorStatus(bool value) => _titles.Switch(value);

    public void UpdateBackButtonVisibility(bool value) => _cancelButton.Node.SetActive(value);

    /// <summary>
    /// Locks the field and both buttons until FinishEmailSubmitLoading, so each start needs its
    /// finish, on failure too.
    /// </summary>
    public void StartEmailSubmitLoading()
    {
        EnableButtons(false);
        _emailSubmitLoaderView.ShowLoader();
    }

    public void FinishEmailSubmitLoading()
    {
        EnableButtons(true);
        _emailSubmitLoaderView.HideLoader();
    }

    /// <summary>The submit button answers again too; the next change of the address judges it anew, and a bad one is never sent.</summary>
    public void EnableButtons(bool value)
    {
        _emailInputField.SetInteractable(value);
        _cancelButton.Interactable = value;
        _submitEmailButton.Interactable = value;
    }

    protected override void OnCreate()
    {
        _cancelButton.Clicked.Add(() => CancelButtonClickEvent?.Invoke());
        _submitEmailButton.Clicked.Add(OnSubmit);
        _emailInputField.ValueChangedEvent += OnValueChanged;
    }

    /// <summary>
    /// The test is repeated because EnableButtons(true) turns the button on without looking at the
    /// text. After a social sign-in that failed over an empty field, for instance, the button can
    /// be clicked, but nothing is raised.
    /// </summary>
    private void OnSubmit()
    {
        if (_emailInputField.IsTextValid())
            SubmitEmailButtonClickEvent?.Invoke(_emailInputField.GetText());
    }

    /// <summary>
    /// Runs on every change of the text, including those made through SetText.
    /// </summary>
    private void OnValueChanged() => _submitEmailButton.Interactable = _emailInputField.IsTextValid();

    [Template(ResourceMapper.Folder + "LoginWithEmail/Window - LoginWithEmail")]
    private static LoginWithEmailWindow Template() => OverlayKit.Page<LoginWithEmailWindow>("LoginWithEmail", window =>
    [
        Titles(out window._titles),
        window._emailInputField = EmailField(),
        Kit.Row(24,
            window._cancelButton = OverlayKit.Button("LoginWithEmail.Cancel", null, Hue.Red, 300),
            window._submitEmailButton = OverlayKit.Button("LoginWithEmail.Submit", null, Hue.Green, 380, "Icons/Mail"),
            window._emailSubmitLoaderView = OverlayKit.Loader()),
        window._authView = Screens.AuthView.Create(),
    ]);

    /// <summary>The usual title, or the one that asks for the e-mail to link a social account; one of the two is shown.</summary>
    private static UiNode Titles(out GroupSwitcher switcher)
    {
        var usual = Kit.Column(8,
            OverlayKit.Heading("LoginWithEmail.Title"),
            OverlayKit.Text("LoginWithEmail.Description", Kit.BodySize, 860)).Node;
        // Starts inactive, so the usual title is the one seen until the switcher is first used.
        var linking = Kit.Column(8,
            OverlayKit.Heading("LoginWithEmail.FacebookTitle"),
            OverlayKit.Text("LoginWithEmail.FacebookDescription", Kit.BodySize, 860)).Inactive().Node;
        // True shows the linking title and hides the usual one; false does the reverse.
        switcher = new GroupSwitcher { GroupActive = [linking], GroupDeactive = [usual] };
        return Kit.Area(900, 120, usual, linking).Also(switcher);
    }

    /// <summary>
    /// Assembles the input, its icons and the animators that choose between them, and returns the
    /// component that drives them.
    /// </summary>
    private static EmailInputField EmailField()
    {
        var input = Kit.Input(700, limit: 254).Named("Email");
        input.Placeholder!.Node.Add(new UiTextLocalizer("LoginWithEmail.Placeholder"));
        // The hint and the two verdict icons occupy the same place at the right edge, so no more
        // than one may show at a time. The switches set by EmailInputField see to that: the hint
        // shows only while the field is empty and unfocused, a verdict only when it is filled and
        // unfocused. With "ann" typed and the field left, the hint is hidden and the warning
        // shown.
        var hint = Kit.Icon("Icons/Mail", 48).At(Align.Right, -16, 0);
        var (valid, invalid) = (Kit.Icon("Icons/Check", 48).At(Align.Right, -16, 0), Kit.Icon("Icons/Warning", 48).At(Align.Right, -16, 0));
        var glow = OverlayKit.KeyboardGlow(ScreenKeyboardAnimator.ANIMATOR_PARAMETER_NAME_EMAIL_VISIBLE, 700, 72);
        input.Holding(glow.UiNode.Floating(), hint, valid, invalid);
        // Hide leaves its node visible while the switch is off, and Show leaves its node hidden.
        // Before any switch is set, only the hint is seen.
        return EmailInputField.On(
            input,
            new ElementAnimator().Hide(EmailInputField.ANIMATOR_PARAMETER_NAME_FOCUS, hint),
            new ElementAnimator()
                .Show(EmailInputField.ANIMATOR_PARAMETER_NAME_VALID, valid)
                .Show(EmailInputField.ANIMATOR_PARAMETER_NAME_INVALID, invalid));
    }
}
