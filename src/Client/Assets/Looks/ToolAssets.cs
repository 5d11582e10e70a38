using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Looks;

/// <summary>Something that a toolbar offers: an icon, and the template of the tool that carries it.</summary>
internal abstract class ToolbarAsset : Asset
{
    public Sprite? Sprite { get; set; }

    public SerializedReference ToolPrefabReference { get; set; } = new();

    /// <summary>Set when the views are loaded.</summary>
    public Tool? Tool { get; private set; }

    public void ResolveTool(GameObjectMapping tools)
    {
        var path = ToolPrefabReference.AssetPath;
        if (path.Length == 0)
            Log.Warning($"No tool prefab reference for [{Name}].");
        else if (tools.Get(path) is not { } template)
            Log.Warning($"Tool prefab [{path}] not found.");
        else if ((Tool = template.Get<Tool>()) is null)
            Log.Warning($"Tool prefab [{path}] has no Tool compoonent.");
    }
}

internal sealed class ToolAsset : ToolbarAsset
{
    public required string Id { get; init; }

    public int ProductId { get; init; } = ProductAsset.NoId;
}

internal class ContractAsset : ToolbarAsset
{
    public int Id { get; set; }

    /// <summary>The buildings that offer it.</summary>
    public BuildingAsset.BuildingId BuildingId { get; set; }

    /// <summary>The product whose icon it takes.</summary>
    public int ReferenceProductId { get; set; } = ProductAsset.NoId;

    public AssetReferenceFallbackSprite SpriteReference { get; init; } = new();
}

internal sealed class FieldContractAsset : ContractAsset
{
    public string NameKey { get; init; } = "";

    public SpriteInfo CropCompletedSprite { get; init; }

    /// <summary>In ascending order of the progress from which they show.</summary>
    public SpriteAnimationStage[] CropGrowingStages { get; init; } = [];
}

/// <summary>The ids and art links of the tools that the configuration defines.</summary>
internal static class ToolExtensions
{
    public static string GetId(this LaboratorySchemaProp schema) => $"Schemes/{schema.Type}";

    public static string GetId(this RoadTile road) => $"Roads/{road.Id}";

    public static string GetId(this GroundTile ground) => $"Ground/{ground.Id}";

    public static ArtAssetLink GetAssetLink(this LaboratorySchemaProp schema) =>
        new() { Path = $"LaboratorySchemas/{schema.Name}" };

    public static ArtAssetLink GetAssetLink(this GroundTile ground) => new() { Path = $"Ground/{ground.Name}" };
}
