namespace Hollowmere.Client.Social.Avatars;

// TODO: only what start-up calls is here.
internal sealed class AvatarsManager;
