namespace Hollowmere.Client.Net.ServerStates;

// TODO: only what start-up calls is here.
internal sealed class ServerErrorsPopupContent : PopupContentBase
{
    public string ErrorID { get; set; } = "";
}
