/*
 * Brings rating results to the client: the groups of a board, or the period and position behind a
 * reward.
 */
namespace Garnock.Protocol.Events.Rating;

public sealed class RatingBoardObtainedEvent : EventBase
{
    public List<RatingGroup> Groups { get; set; }

    public override int GetId() => 1021;
}

public sealed class RatingRewardsObtainedEvent : EventBase
{
    public RatingPeriod Period { get; set; }
    public int Position { get; set; }

    public override int GetId() => 1022;
}
