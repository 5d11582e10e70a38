namespace Garnock.Domain.Model.Data.Rating;

/// <summary>Players who are rated against each other over one period.</summary>
public sealed class RatingGroup
{
    public int Id { get; set; }
    public int EndTime { get; set; }
    public RatingPeriod Period { get; set; } = null!;
    public List<RatingParticipant> Participants { get; set; } = [];
    public bool IsFinished { get; set; }
}

public sealed class RatingParticipant
{
    public int UserId { get; set; }
    public int Points { get; set; }
}
