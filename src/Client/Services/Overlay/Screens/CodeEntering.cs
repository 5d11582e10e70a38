/*
 * Lets the player type the six-digit code from a sign-in mail and submits it to the account
 * server. The window draws the boxes, raises events and locks its controls, while
 * CodeEnteringWindowState listens to those events, sends the code with its request id and picks
 * the screen that follows. A submit runs from the button through OnSubmitCodeButtonClick to
 * OnCodeResponse, with IsBusy set in between so that neither a second submit nor a step back can
 * start. MailDrop supplies the note that names the mail file.
 */
using System.Globalization;
using Hollowmere.Client.Services.Accounts.Backend;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Overlay.Widgets;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface ICodeEnteringWindow : IWindow
{
    event Action? CancelButtonClickEvent;

    /// <summary>
    /// The code travels as a number, so leading zeros carry no meaning: 004217 and 4217 are the
    /// same value.
    /// </summary>
    event Action<uint>? SubmitCodeButtonClickEvent;

    void UpdateEmail(string? email);

    void StartCodeSubmitLoading();

    void FinishCodeSubmitLoading();
}

/// <summary>The six digits of the mailed code, one to a box.</summary>
internal sealed partial class CodeEnteringWindow : Window, ICodeEnteringWindow
{
    /// <summary>
    /// Sizes the arrays and the loop in CodeField. The input there is 700 wide, which just holds
    /// six boxes of 104 with five gaps of 14, 694 together; more digits need a wider input.
    /// </summary>
    public const int Digits = 6;

    [Wired] private KitButton _cancelButton;
    [Wired] private KitButton _submitCodeButton;
    [Wired] private CodeInputField _codeInputField;
    [Wired] private Label _emailTextField;
    [Wired] private Label _mailDropNote;
    [Wired] private LoaderView _loaderView;

    public event Action? CancelButtonClickEvent;

    public event Action<uint>? SubmitCodeButtonClickEvent;

    /// <summary>
    /// Empties the boxes on opening, so a code typed in an earlier showing does not come back, and
    /// builds the note again from the current folder and language.
    /// </summary>
    public override void Open()
    {
        base.Open();
        _codeInputField.ClearCode();
        _mailDropNote.Text = RichText.Escape(MailDrop.Note());
    }

    public void UpdateEmail(string? email) => _emailTextField.Text = RichText.Escape(email ?? "");

    public void StartCodeSubmitLoading()
    {
        EnableControls(false);
        _loaderView.ShowLoader();
    }

    public void FinishCodeSubmitLoading()
    {
        EnableControls(true);
        _loaderView.HideLoader();
    }

    protected override void OnCreate()
    {
        // The lambdas read the events at click time, so handlers that a state adds or removes
        // later count without touching the buttons.
        _cancelButton.Clicked.Add(() => CancelButtonClickEvent?.Invoke());
        _submitCodeButton.Clicked.Add(() => SubmitCodeButtonClickEvent?.Invoke(_codeInputField.GetCode()));
        _codeInputField.ValueChangedEvent += OnValueChanged;
    }

    /// <summary>
    /// Locks the input together with the buttons, so the code cannot be edited while its answer is
    /// pending.
    /// </summary>
    private void EnableControls(bool value)
    {
        _cancelButton.Interactable = value;
        _submitCodeButton.Interactable = value;
        _codeInputField.SetInteractable(value);
    }

    private void OnValueChanged() => _submitCodeButton.Interactable = _codeInputField.IsCodeValid();

    [Template(ResourceMapper.Folder + "CodeEntering/Window - CodeEntering")]
    private static CodeEnteringWindow Template() => OverlayKit.Page<CodeEnteringWindow>("CodeEntering", window =>
    [
        OverlayKit.Heading("CodeEntering.Title"),
        Kit.Row(12, OverlayKit.Text("CodeEntering.SentTo", Kit.BodySize, 300, Align.Right), window._emailTextField = Kit.Body(width: 520, align: Align.Left)),
        window._codeInputField = CodeField(),
        window._mailDropNote = Kit.Note(width: 1000).Sized(1000, 64).Also(new TextWrapping()),
        Kit.Row(24,
            window._cancelButton = OverlayKit.Button("CodeEntering.Cancel", null, Hue.Red, 300),
            window._submitCodeButton = OverlayKit.Button("CodeEntering.Submit", null, Hue.Green, 300, "Icons/Accept"),
            window._loaderView = OverlayKit.Loader()),
    ]);

    /// <summary>
    /// Puts the visible boxes inside an invisible input. The input takes the keys, and
    /// CodeInputField gets the labels and placeholders, where index i of both arrays belongs to box
    /// i.
    /// </summary>
    private static CodeInputField CodeField()
    {
        var (numbers, placeholders) = (new Label[Digits], new Node[Digits]);
        var boxes = Kit.Row(14);
        for (var i = 0; i < Digits; i++)
        {
            numbers[i] = Kit.Text("", 56).Stretched();
            placeholders[i] = Kit.Plate(50, 6, Kit.Tan).At(0, -40).Node;
            boxes.Holding(Kit.Picture("Ui/SlotWhite", 104, 120, numbers[i], placeholders[i]));
        }

        var input = Kit.Input(700, height: 130).Named("Code");
        input.Label!.Node.SetActive(false);
        input.Node.Get<Image>()!.Color = Color.White.WithAlpha(0);
        // IsAscii comes first because the cast to char keeps only the low 16 bits: U+10030 would
        // turn into '0' and pass as a digit.
        input.Accepts = rune => rune.IsAscii && char.IsAsciiDigit((char)rune.Value);
        var glow = OverlayKit.KeyboardGlow(ScreenKeyboardAnimator.ANIMATOR_PARAMETER_NAME_CODE_VISIBLE, 700, 130);
        return CodeInputField.On(input.Holding(glow.UiNode.Floating(), boxes), numbers, placeholders);
    }

    private sealed class TextWrapping : Component
    {
        protected override void OnCreate() => Node.Require<Label>().Wraps = true;
    }
}

/// <summary>Where the local server leaves the mail that it cannot send.</summary>
internal static class MailDrop
{
    public const string FileName = "sign-in-mail.txt";

    /// <summary>The whole path where the server shares this process, else the file's name in the server's folder.</summary>
    public static string Note() => AppSettings.Instance.ServerDataFolder is { } folder
        ? Format("CodeEntering.MailDrop", Path.Combine(folder, FileName))
        : Format("CodeEntering.MailDropOnServer", FileName);

    /// <summary>
    /// Puts the path or name where the localized text has {0}; a text without it would not name the
    /// file.
    /// </summary>
    private static string Format(string key, string file) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetText(key), file);
}

/// <summary>
/// Waits for the code that belongs to requestId. The link token is not used in the check; it is
/// kept to be handed back to the email screen.
/// </summary>
internal sealed class CodeEnteringWindowState(string? email, string? requestId, string? facebookLinkToken) : BaseWindowState
{
    private ICodeEnteringWindow? _window;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        LoadScreen<ICodeEnteringWindow>(ViewNames.CODE_ENTERING, window =>
        {
            _window = window;
            window.CancelButtonClickEvent += OnBackButtonClick;
            window.SubmitCodeButtonClickEvent += OnSubmitCodeButtonClick;
            window.UpdateEmail(email);
        });
    }

    /// <summary>
    /// Takes the handlers off so that the window no longer calls a state that has ended. If the
    /// window has not loaded yet, there are none to remove.
    /// </summary>
    public override void OnExitState()
    {
        if (_window is { } window)
        {
            window.CancelButtonClickEvent -= OnBackButtonClick;
            window.SubmitCodeButtonClickEvent -= OnSubmitCodeButtonClick;
        }

        Leave(_window);
    }

    public override bool IsBackButtonVisible() => true;

    public override void OnBackButtonClick()
    {
        if (!IsBusy)
            GoBack();
    }

    private void GoBack()
    {
        overlay.Transition(new LoginWithEmailWindowState(email, facebookLinkToken));
        Service.LocalStorage.RemoveCodeRequest();
    }

    private void OnSubmitCodeButtonClick(uint code)
    {
        if (IsBusy)
            return;

        IsBusy = true;
        _window?.StartCodeSubmitLoading();
        overlay.CreateServerRequestController(Service.Server.SubmitCode(requestId, code)).Done(OnCodeResponse);
    }

    private void OnCodeResponse(ServerResponse<UserResponseData> response)
    {
        IsBusy = false;
        _window?.FinishCodeSubmitLoading();
        // Expiry is tested before the general error because it leads back to the email screen,
        // while another error leaves the player here with the controls unlocked to try again.
        if (response.internalClientError?.code is PellicorIdConstants.ERROR_CODE_EXPIRED or PellicorIdConstants.ERROR_REQUEST_EXPIRED)
        {
            GoBack();
            return;
        }

        if (response.isError)
            return;

        Service.UpdateRegisteredAccount(response.data);
        overlay.Transition(new SuccessfulConnectionWindowState());
        Service.LocalStorage.RemoveCodeRequest();
    }
}
