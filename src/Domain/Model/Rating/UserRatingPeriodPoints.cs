namespace Garnock.Domain.Model.Data.Rating;

/// <summary>The experience that the player has earned during one rating period.</summary>
public sealed class UserRatingPeriodPoints
{
    public int GroupId { get; set; }
    public RatingPeriod Period { get; set; } = null!;
    public int EndTime { get; set; }
    public int Points { get; set; }
}
