namespace Hollowmere.Baker.Town;

/// <summary>The town's atlases. Pictures that appear at the same stage of a game share one, so a young town loads few.</summary>
internal static class Atlases
{
    public const string Terrain = "Terrain";
    public const string Land = "Land";
    public const string Farm = "Farm";
    public const string Services = "Services";
    public const string Upgrades = "Upgrades";
    public const string Factories = "Factories";
    public const string Houses = "Houses";
    public const string Community = "Community";
    public const string Decorations = "Decorations";
    public const string SpaceCentre = "SpaceCentre";
    public const string Ruins = "Ruins";
    public const string Construction = "Construction";
}
