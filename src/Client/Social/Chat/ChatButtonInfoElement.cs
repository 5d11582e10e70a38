namespace Hollowmere.Client.Social.Chat;

// TODO: the notice beside the HUD's chat button, of which it is a child.
internal sealed class ChatButtonInfoElement : Component
{
    public static ChatButtonInfoElement Create() => new();
}
