/*
 * Holds the limits of alliances and of events as get-only properties with fixed initial values, so
 * changing one means changing the code. Constants creates its EventSettings itself, while its
 * AllianceSettings stays null until assigned.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>Fixed in code: the document has no element for these.</summary>
public sealed class AllianceSettings
{
    public int MaxNameLength { get; } = 20;
    public int MaxDescriptionLength { get; } = 255;
    public int MaxLevel { get; } = 150;
    public int MinLevel { get; } = 19;
    public int MaxAllianceParticipants { get; } = 5;
    public int AllianceLeavePenaltyTimeIncrement { get; } = 1800;
    public int MaxAllianceIncomings { get; } = 50;
    public int MaxUserAllianceOutcomings { get; } = 10;
    public int ProductRequestPenalty { get; } = 10800;
    /// <summary>
    /// Built once for an instance, with a single requirement constructed from 1000. The property
    /// can't be reassigned, but its readers all get the same list object.
    /// </summary>
    public PrivateList<ProfileRequirementBase> CreationRequirements { get; } = [new CoinsRequirement(1000)];
    public int MaxAllianceMessageLength { get; } = 200;
    public int MaxAllianceMessagesCount { get; } = 10;
    public int AllianceMessagePenalty { get; } = 60;
    public int MaxFindResults { get; } = 20;
    public int MaxChatMessages { get; } = 10;
}

/// <summary>Fixed in code: the document has no element for these.</summary>
public sealed class EventSettings
{
    public int GroupSize { get; } = 20;
    public int TailGroupsCount { get; } = 2;
    public int CreateEventInAdvanceTime { get; } = 10;
}
