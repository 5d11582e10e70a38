namespace Hollowmere.Client.Features.SideQuests;

// TODO: only what start-up calls is here.
internal abstract class SideQuest : Component;
