namespace Hollowmere.Client.Social.Alliances;

/// <summary>
/// What the alliance window asks for. No server takes part in alliances, so nothing happens and nothing calls back.
/// </summary>
internal sealed class ClansManager
{
    public void CreateClan(AllianceData alliance)
    {
    }

    public void EditClan(AllianceData alliance)
    {
    }

    public void SearchClans(ClanSearchRequest request, Action<IReadOnlyCollection<AllianceInfo>> callback)
    {
    }

    public void JoinClan(AllianceInfo alliance)
    {
    }
}
