using System.Text.Json;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Towns;

/// <summary><c>content/towns/residents.json</c>: what a new player starts with, and who lives next door.</summary>
/// <param name="Storages">The capacities of the storages that no building provides.</param>
internal sealed record Residents(
    Newcomer Newcomer, Dictionary<StorageType, int> Storages, List<Neighbour> Neighbours, NeighbourTrade Trade)
{
    public static Residents Parse(string json) => JsonSerializer.Deserialize(json, StoredJson.Default.Residents)!;

    public Neighbour? FindNeighbour(int userId) => Neighbours.Find(neighbour => neighbour.Id == userId);
}

/// <param name="Goods">Counts by product name.</param>
/// <param name="FirstOrder">The drone order that the tutorial delivers.</param>
internal sealed record Newcomer(
    string Map, int Coins, int Cash, Dictionary<string, int> Goods, List<int> Friends, FirstOrder FirstOrder);

internal sealed record FirstOrder(int Customer, Dictionary<string, int> Goods, int Coins, int Xp);

/// <summary>A built-in player. Nothing of a neighbour is stored: the town is made afresh for each visit.</summary>
/// <param name="XpPerDay">The pace at which the neighbour gathers rating points.</param>
internal sealed record Neighbour(int Id, string Name, string Town, string Map, int Avatar, int Level, int Wings, int XpPerDay);

/// <param name="CustomerSeconds">The time between two purchases of the neighbours from a player's stalls.</param>
internal sealed record NeighbourTrade(int Stalls, int MostPerStall, int RestockSeconds, int CustomerSeconds);
