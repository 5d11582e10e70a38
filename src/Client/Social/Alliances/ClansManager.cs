namespace Hollowmere.Client.Social.Alliances;

// TODO: only what start-up calls is here.
internal sealed class ClansManager;
