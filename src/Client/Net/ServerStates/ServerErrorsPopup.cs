using System.Globalization;

namespace Hollowmere.Client.Net.ServerStates;

internal sealed class ServerErrorsPopupContent : PopupContentBase
{
    /// <summary>The error's code and the server's message.</summary>
    public string ErrorID { get; set; } = "";
}

/// <summary>An unexpected error of the server, with what support needs to know about it.</summary>
internal sealed partial class ServerErrorsPopup : Popup
{
    [Wired] private Label _errorId;
    [Wired] private Label _userId;
    [Wired] private Label _serverTime;
    [Wired] private KitButton _copyButton;
    [Wired] private KitButton _quitButton;
    private Action? _action;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        PointerRouter.Enabled = true;
        if (GetContent<ServerErrorsPopupContent>() is { } content)
            Describe(content);

        if (_action is not null)
            _copyButton.OnRetentionEnd.Remove(_action);
        _action = Copy;
        _copyButton.OnRetentionEnd.Add(_action);
    }

    // Once, however often the popup is shown: each hold reloads once.
    protected override void OnCreate() => _quitButton.OnRetentionEnd.Add(ReloadGame);

    private static void ReloadGame() => GameRoot.Instance.Reload();

    private void Describe(ServerErrorsPopupContent content)
    {
        var root = GameRoot.Instance;
        var serverTime = DateTimeUtilities.UnixToDate(root.serverAPI.ServerTime);
        _errorId.Text = $"1. Error ID: {content.ErrorID}";
        _userId.Text = $"2. User ID: {root.UserProfile.Id}";
        _serverTime.Text = $"3. Server Time: {serverTime.ToString("u", CultureInfo.InvariantCulture)}";
    }

    private void Copy() => Device.Clipboard = $"{_errorId.Text} {_userId.Text} {_serverTime.Text}";
}
