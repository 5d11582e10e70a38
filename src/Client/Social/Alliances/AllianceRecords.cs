namespace Hollowmere.Client.Social.Alliances;

/// <summary>What the player has entered in the alliance editor.</summary>
internal record struct AllianceData(
    string? Name,
    string? Description,
    AllianceType Type,
    int MinLevel,
    int Language,
    int CrestShapeId,
    int CrestSymbolId,
    int CrestBackgroundId,
    int CrestSymbolColorId,
    int CrestBackgroundColorId);

internal readonly record struct ClanSearchRequest(string Name);

/// <summary>An alliance with its members and the three layers of its crest.</summary>
internal sealed record ClanData(
    int Id,
    string Name,
    string Description,
    int MinLevel,
    AllianceType Type,
    int Language,
    List<ClanData.ClanMemberData> ClanMember,
    ClanData.ClanShapeData BackgroundData,
    ClanData.ClanShapeData ForegroundData,
    ClanData.ClanShapeData ShieldData)
{
    public sealed record ClanMemberData(int UserId, AllianceParticipantRank Rank);

    public sealed record ClanShapeData(int ShapeId, int ShapeColor);
}
