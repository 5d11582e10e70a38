namespace Hollowmere.Client.Features.SideQuests;

// TODO: only what the HUD calls is here.
internal sealed class SideQuestsManager : SceneSingleton<SideQuestsManager>
{
    public List<SideQuest> ActiveQuests { get; } = [];
}
