namespace Garnock.Domain.Model.Data.Rating;

/// <summary>A player's wings, now and at the last leaderboard snapshot.</summary>
public sealed class LeadboardItem
{
    public int UserId { get; set; }
    public int CurrentPoints { get; set; }
    public int PreviousPoints { get; set; }
    public int LastUpdateTime { get; set; }
}
