namespace Hollowmere.Baker.Town;

/// <summary>The town's atlases. Pictures that appear at the same stage of a game share one, so a young town loads few.</summary>
internal static class Atlases
{
    /// <summary>
    /// What covers more than a cell is stored at 192 pixels to the cell. That is still more than the camera usually shows,
    /// and it takes little over half the memory.
    /// </summary>
    public const float LargeResolution = .75f;

    public const string Terrain = "Terrain";

    /// <summary>Roads, foam and glints. Kept apart so that the ground fits one page, and so one draw call.</summary>
    public const string OnGround = "OnGround";

    public const string Land = "Land";
    public const string Traffic = "Traffic";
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

    public static float ResolutionOf(int width, int height) => width * height > 1 ? LargeResolution : 1;
}
