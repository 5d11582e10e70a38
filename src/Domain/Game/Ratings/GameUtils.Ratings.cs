/*
 * Adds points to the rating periods still running, lists and removes those that have ended, and
 * keeps the earlier count of wings for the leaderboard.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// The end is exclusive: at EndTime itself the period is finished and gains no more points.
    /// </summary>
    public bool IsPeriodPointsActive(UserRatingPeriodPoints periodPoints) => Profile.Time < periodPoints.EndTime;

    public void AddRatingPoints(int points)
    {
        foreach (var period in Profile.RatingPoints.Values.Where(IsPeriodPointsActive))
            period.Points = Saturating.Add(period.Points, points);
    }

    public IEnumerable<UserRatingPeriodPoints> GetFinishedRatings() =>
        Profile.RatingPoints.Values.Where(period => !IsPeriodPointsActive(period));

    public void StopRating(RatingPeriod period) => Profile.RatingPoints.Remove(period);

    /// <summary>Takes a snapshot of the wings whenever time crosses a boundary of the leaderboard's interval.</summary>
    public void UpdateLeadboardPoints(int oldTime, int currentTime) =>
        Profile.WingsPrevious = GetLeadboardPreviousPoints(Profile.WingsPrevious, Profile.Wings, oldTime, currentTime);

    public int GetLeadboardPreviousPoints(int previousPoints, int currentPoints, int oldTime, int currentTime)
    {
        var interval = Dictionary.Constants.LeadboardUpdateInterval;
        // With an interval of 100 and an old time of 250 the boundary is 300: at 299 the previous
        // points stay, at 300 the current ones replace them. The 1L makes the sum long, so times
        // near the int limit don't overflow.
        var nextBoundary = (oldTime / interval + 1L) * interval;
        return currentTime < nextBoundary ? previousPoints : currentPoints;
    }
}
