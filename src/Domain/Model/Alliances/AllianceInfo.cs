/*
 * Describes an alliance to outsiders: its profile and joining terms, its crest and its list of
 * participants. The crest and its three glyphs start as null and must be set before use.
 */
namespace Garnock.Domain.Model.Data.Alliances;

/// <summary>
/// No member has the value 0, so a new AllianceInfo holds no named type until one is assigned.
/// </summary>
public enum AllianceType : byte
{
    Open = 1,
    Closed = 2,
    ByRequest = 3,
}

/// <summary>What anyone may know of an alliance.</summary>
public sealed class AllianceInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int MinLevel { get; set; }
    public AllianceType Type { get; set; }
    public bool ShowCompetitionStatistics { get; set; }
    public int Language { get; set; }
    public AllianceCrest Crest { get; set; } = null!;
    public List<AllianceParticipant> Participants { get; set; } = [];
}

public sealed class AllianceCrest
{
    public AllianceCrestGlyphProp Shape { get; set; } = null!;
    public AllianceCrestGlyphProp Symbol { get; set; } = null!;
    public AllianceCrestGlyphProp Background { get; set; } = null!;
    public int Color { get; set; }
}

/// <summary>
/// Among the real ranks a smaller number stands higher, from 1 for the leader to 4 for a member. A
/// new participant starts at 0, Undefined, which a plain comparison would put above the leader.
/// </summary>
public enum AllianceParticipantRank : byte
{
    Undefined = 0,
    Leader = 1,
    CoLeader = 2,
    Elder = 3,
    Member = 4,
}

public sealed class AllianceParticipant
{
    public int UserId { get; set; }
    public int Level { get; set; }
    public bool IsAtRegatta { get; set; }
    public int GiftsCount { get; set; }
    public AllianceParticipantRank Rank { get; set; }
}
