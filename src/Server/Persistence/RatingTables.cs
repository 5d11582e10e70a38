/*
 * Stores rating groups and their points through the shared Database. FindOpenGroup looks for a
 * group with room and AddGroup makes one, both giving its id and end time. Points enter through
 * SavePoints, which Store.Transact calls for each changed town before it commits.
 */
namespace Hollowmere.Server.Persistence;

/// <summary>The rating groups and their players' points, which outlast a player's own record of the period.</summary>
internal sealed class RatingTables(Database database)
{
    /// <summary>
    /// The row type is nullable so that no match gives null, not (0, 0). With 50 places, a group
    /// holding 49 rows of points matches and one holding 50 does not.
    /// </summary>
    public (int Id, int EndTime)? FindOpenGroup(RatingPeriod period, int levelGroup, int endingAfter, int places) => database
        .Rows<(int, int)?>(
            row => (row.GetInt32(0), row.GetInt32(1)),
            """
            SELECT id, end_time FROM rating_groups
            WHERE period = $1 AND level_group = $2 AND end_time > $3
                AND (SELECT count(*) FROM rating_points WHERE rating_group = id) < $4
            """,
            period.Id,
            levelGroup,
            endingAfter,
            places)
        .FirstOrDefault();

    public (int Id, int EndTime) AddGroup(RatingPeriod period, int levelGroup, int endTime)
    {
        const string insert = "INSERT INTO rating_groups VALUES (NULL, $1, $2, $3) RETURNING id";
        return ((int)database.Number(insert, period.Id, levelGroup, endTime)!, endTime);
    }

    public List<RatingParticipant> Participants(int groupId) => database.Rows(
        row => new RatingParticipant { UserId = row.GetInt32(0), Points = row.GetInt32(1) },
        "SELECT town, points FROM rating_points WHERE rating_group = $1 ORDER BY town",
        groupId);

    /// <summary>
    /// REPLACE works on the key of group and town, so a repeated save overwrites the points.
    /// Records gone from the profile keep their rows.
    /// </summary>
    public void SavePoints(UserProfile profile)
    {
        foreach (var record in profile.RatingPoints.Values)
            database.Execute("REPLACE INTO rating_points VALUES ($1, $2, $3)", record.GroupId, profile.Id, record.Points);
    }
}
