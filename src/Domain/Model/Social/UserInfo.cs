/*
 * Carries a short public summary of a player, leaving out currencies and town state.
 */
namespace Garnock.Domain.Model.Data.Social;

/// <summary>What anyone may know of a player.</summary>
public sealed class UserInfo
{
    public int UserId { get; set; }
    public int Level { get; set; }
    public string NickName { get; set; } = "";
    public string CityName { get; set; } = "";
    /// <summary>
    /// Starts null despite its type, so set it before reading.
    /// </summary>
    public AvatarBase Avatar { get; set; } = null!;
    public AllianceCrest? AllianceCrest { get; set; }
    public bool NeedHelp { get; set; }
}
