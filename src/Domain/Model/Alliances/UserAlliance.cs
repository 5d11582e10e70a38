namespace Garnock.Domain.Model.Data.Alliances;

/// <summary>The player's own side of an alliance membership.</summary>
public sealed class UserAlliance
{
    /// <summary>What all members share; null while the player belongs to no alliance.</summary>
    public Alliance? Common { get; set; }

    public int NextJoinTime { get; set; }
    public int NextProductRequestTime { get; set; }
    public int NextMessageTime { get; set; }
    public int LeaveCount { get; set; }

    /// <summary>The alliances that the player has asked to join.</summary>
    public List<int> AllianceOutcommings { get; set; } = [];

    public AllianceProductRequest? ProductRequest { get; set; }
}
