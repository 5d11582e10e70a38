namespace Hollowmere.Client.Features.Ports;

/// <summary>An island's state as its badge shows it. The first three are the rules' own; the others mean that it has no entry yet.</summary>
internal enum IslandType
{
    Discovering = 1,
    Discovered = 2,
    Available = 3,
    Locked = 4,
    Unlocked = 5,
}
