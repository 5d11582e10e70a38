/*
 * Gathers the state that an alliance's members share: its public description, join requests,
 * product requests, regatta, notices and chat. These are plain holders without checks, so the code
 * that fills them must keep them consistent.
 */
namespace Garnock.Domain.Model.Data.Alliances;

/// <summary>An alliance as its members see it.</summary>
public sealed class Alliance
{
    public AllianceInfo Info { get; set; } = null!;

    /// <summary>The players who ask to join.</summary>
    public List<FriendInfo> Incomings { get; set; } = [];

    public SlotDictionary<int, AllianceProductRequest> ProductRequests { get; set; } = [];
    /// <summary>
    /// Null when no regatta is set, so test it before reaching for the league or the task slots.
    /// </summary>
    public AllianceRegatta? AllianceRegatta { get; set; }
    public List<AllianceMessage> Messages { get; set; } = [];
    public List<ChatMessageBase> ChatMessages { get; set; } = [];
}

public sealed class AllianceProductRequest
{
    /// <summary>
    /// Starts as null despite its type; whoever creates a request must set it.
    /// </summary>
    public Product Product { get; set; } = null!;
    public int NeedCount { get; set; }
    public int GivenCount { get; set; }
    public int TakenCount { get; set; }
}

public sealed class AllianceRegatta
{
    public int League { get; set; }
    public List<RegattaTask> TaskSlots { get; set; } = [];
}

/// <summary>A note on the alliance's notice board.</summary>
public sealed class AllianceMessage
{
    public int SenderUserId { get; set; }
    public int Time { get; set; }
    public string Message { get; set; } = "";
}
