namespace Hollowmere.Client.World.Buildings;

// TODO: only what the asset records call is here.
internal static class BuildingTemplates
{
    public static BuildingController View(BuildingBaseProp prop) => new Node(prop.Name).Add<BuildingController>();

    public static Node Scaffolding(BuildingBaseProp prop) => new(prop.Name);

    public static Node FinishingBox(BuildingBaseProp prop) => new(prop.Name);

    public static HidedBuildingAsset HiddenPlates() => new();
}

internal sealed class HidedBuildingAsset : Asset;

internal sealed class BuildingConstructionAssets(Func<Node> build)
{
    public Node Template => field ??= build();
}

internal sealed class BuildingNeedFinishingAssets(Func<Node> build)
{
    public Node Template => field ??= build();
}
