/*
 * Ranks stored players together with the neighbours, whose scores are worked out here from the
 * content. The wings boards look up each id, sort the rows and answer at once. The ratings go in
 * steps: StartRatings joins a group for each period the player isn't in yet, GetRatings shows the
 * groups, and FinishRatings settles those that have ended. Showing and settling both build the
 * ranking in GroupOf, so a reward follows the same order that the player is shown.
 */
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>
/// The trade leaderboard, which ranks by wings, and the ratings, which rank a group by the experience of one period.
/// </summary>
internal sealed class Leaderboards(Batch batch)
{
    private const int TradeBoardLength = 100;

    private Town Player => batch.Player;

    private List<Neighbour> Neighbours => batch.Content.Residents.Neighbours;

    private RatingSettings Settings => batch.Constants.RatingSettings;

    public ActionResult GetWingsOfAll()
    {
        // Neighbours are added to a list that may already be full, then all are sorted and cut
        // again. With 100 players and 3 neighbours, 103 rows compete and the lowest 3 drop out.
        var rows = WingsOf(
            [.. batch.Store.Towns.RichestInWings(TradeBoardLength), .. Neighbours.Select(neighbour => neighbour.Id)]);
        return batch.Answer(new GlobalLeadboardObtainedEvent { Id = LeadboardId.Plane, Items = [.. rows.Take(TradeBoardLength)] });
    }

    public ActionResult GetWingsOf(List<int> userIds) =>
        batch.Answer(new UsersLeadboardObtainedEvent { Items = new() { [LeadboardId.Plane] = [.. WingsOf(userIds)] } });

    public ActionResult StartRatings()
    {
        var level = Player.Profile.Level;
        // The group with the highest minimum that the player has reached: with minimums 1, 10 and
        // 20, level 15 falls in the one from 10. Below all minimums there is none, and the command
        // is refused.
        var levelGroup = Settings.LevelGroups.Values.Where(group => group.MinLevel <= level).MaxBy(group => group.MinLevel);
        if (levelGroup is null)
            return Refusals.Unsupported;

        // Periods with a record are left out, so starting again doesn't move the player to another
        // group.
        foreach (var period in Settings.PeriodGroups.Values.Where(period => !Player.Profile.RatingPoints.ContainsKey(period)))
            Join(period, levelGroup.Id);
        return GetRatings(Settings.PeriodGroups.Values);
    }

    public ActionResult GetRatings(IEnumerable<RatingPeriod> periods) =>
        batch.Answer(new RatingBoardObtainedEvent { Groups = [.. RecordsOf(periods).Select(GroupOf)] });

    public ActionResult FinishRatings(List<RatingPeriod> periods)
    {
        var finished = RecordsOf(periods).FindAll(record => record.EndTime <= Admission.LatestTime(batch));
        if (finished.Count == 0)
            return ErrorEvent.NoFinishedRatingGroups.ToResult();

        foreach (var record in finished)
        {
            // The place counts from 1: index 2 is position 3. A player missing from the list has
            // index -1 and so position 0. It is found before RatingFinished is applied to the
            // town.
            var position = GroupOf(record).Participants.FindIndex(participant => participant.UserId == Player.Id) + 1;
            Player.Apply(new RatingFinished(record.Period.Id, position));
            batch.Answer(new RatingRewardsObtainedEvent { Period = record.Period, Position = position });
        }

        return ActionResult.Ok();
    }

    /// <summary>
    /// Repeated ids give one row and unknown ids none. The sort is stable, so equal rows keep the
    /// order of the ids.
    /// </summary>
    private IEnumerable<LeadboardItem> WingsOf(List<int> userIds) =>
        userIds.Distinct().Select(FindWings).OfType<LeadboardItem>().OrderByDescending(row => row.CurrentPoints);

    private LeadboardItem? FindWings(int userId)
    {
        // A neighbour has no history, so both scores are the same and the time is the batch's.
        if (batch.Content.Residents.FindNeighbour(userId) is { } neighbour)
            return Row(neighbour.Wings, neighbour.Wings, batch.Now);

        return batch.Store.Towns.Find(userId)?.Profile is { } profile
            ? Row(profile.Wings, profile.WingsPrevious, profile.Time)
            : null;

        LeadboardItem Row(int current, int previous, int time) =>
            new() { UserId = userId, CurrentPoints = current, PreviousPoints = previous, LastUpdateTime = time };
    }

    /// <summary>A running group takes newcomers during the first half of its period.</summary>
    private void Join(RatingPeriod period, int levelGroup)
    {
        var tables = batch.Store.Ratings;
        // GroupOf adds the neighbours to every group, so their places are kept free: of 20 places
        // with 3 neighbours, 17 are left for players.
        var places = period.MaxParticipants - Neighbours.Count;
        // The time passed is the earliest end that still leaves half the period to play. If no
        // such group has room, a new one starts now and runs for the full period.
        var group = tables.FindOpenGroup(period, levelGroup, batch.Now + period.Duration / 2, places)
            ?? tables.AddGroup(period, levelGroup, batch.Now + period.Duration);
        Player.Apply(new RatingJoined(period.Id, group.Id, group.EndTime));
    }

    private List<UserRatingPeriodPoints> RecordsOf(IEnumerable<RatingPeriod> periods) =>
        [.. Player.Profile.RatingPoints.Values.Where(record => periods.Contains(record.Period))];

    private RatingGroup GroupOf(UserRatingPeriodPoints record)
    {
        // The participants are read from the tables, so the player's current points must be
        // written there first or the ranking would show old ones.
        batch.Store.Ratings.SavePoints(Player.Profile);

        var players = batch.Store.Ratings.Participants(record.GroupId);
        // The period began at its end less its duration. The clamp stops the neighbours' points at
        // the end of the period, however late the group is looked at.
        var elapsed = Math.Clamp(batch.Now - (record.EndTime - record.Period.Duration), 0, record.Period.Duration);
        // A neighbour earns evenly over time: 2000 a day gives 1000 after half a day. The product
        // is taken as long, since rate times seconds can pass the range of int.
        var neighbours = Neighbours.Select(neighbour => new RatingParticipant
        {
            UserId = neighbour.Id,
            Points = (int)((long)neighbour.XpPerDay * elapsed / GameUtils.SecondsPerDay),
        });

        return new RatingGroup
        {
            Id = record.GroupId,
            Period = record.Period,
            EndTime = record.EndTime,
            Participants = [.. players.Concat(neighbours).OrderByDescending(each => each.Points)],
        };
    }
}
