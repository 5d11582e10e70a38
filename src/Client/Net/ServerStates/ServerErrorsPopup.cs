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

    protected override void ShowAfter()
    {
        base.ShowAfter();
        PointerRouter.Enabled = true;
        if (GetContent<ServerErrorsPopupContent>() is not { } content)
            return;

        var root = GameRoot.Instance;
        var serverTime = DateTimeUtilities.UnixToDate(root.serverAPI.ServerTime);
        _errorId.Text = $"1. Error ID: {content.ErrorID}";
        _userId.Text = $"2. User ID: {root.UserProfile.Id}";
        _serverTime.Text = $"3. Server Time: {serverTime.ToString("u", CultureInfo.InvariantCulture)}";
    }

    private static void ReloadGame() => GameRoot.Instance.Reload();

    private void Copy() => Device.Clipboard = $"{_errorId.Text} {_userId.Text} {_serverTime.Text}";
}
