namespace Garnock.Domain.Model.Data.Rating;

public enum LeadboardId : byte
{
    /// <summary>The leaderboard of the trade exchange.</summary>
    Plane = 1,
}
