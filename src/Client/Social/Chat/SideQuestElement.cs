namespace Hollowmere.Client.Social.Chat;

// TODO: only what the tutorial reads is here.
internal sealed class SideQuestElement : Component
{
    [Wired] public Button ShowButton { get; private set; }
}
