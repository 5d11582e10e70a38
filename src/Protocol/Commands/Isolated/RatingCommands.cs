/*
 * Starts, finishes and fetches user ratings through isolated commands. The namespace has its own
 * Ratings level, unlike the other isolated commands for markets, mail and leaderboards, so callers
 * must import it separately.
 */
namespace Garnock.Protocol.Commands.Isolated.Ratings;

public sealed class StartUserRatingsCommand : IsolatedCommandBase
{
    public override int GetId() => 129;

    public override string ToString() => nameof(StartUserRatingsCommand);
}

public sealed class FinishUserRatingsCommand : IsolatedCommandBase
{
    public List<RatingPeriod> Periods { get; set; }

    public override int GetId() => 130;

    public override string ToString() => Describe($"Periods: [{Join(",", Periods)}]");
}

public sealed class GetUserRatingBoardsCommand : IsolatedCommandBase
{
    public List<RatingPeriod> Periods { get; set; }

    public override int GetId() => 131;

    public override string ToString() => Describe($"Periods: [{Join(",", Periods)}]");
}
