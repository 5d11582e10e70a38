/*
 * Carries the tab to open first; a StartTab left unset means Alliance, the zero value.
 */
namespace Hollowmere.Client.Social.Chat;

internal enum ChatWindowTabType
{
    Alliance,
    ProductRequests,
    Messages,
    Notifications,
    Friends,
}

internal sealed class ChatWindowContent : WindowContentBase
{
    public ChatWindowTabType StartTab { get; set; }
}
