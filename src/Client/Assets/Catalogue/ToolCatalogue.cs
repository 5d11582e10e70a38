/*
 * Builds the records of contracts and toolbar tools from the configuration, and the map from tool
 * names to their prefabs. Contracts and Tools pass each prototype to a Describe overload, which
 * stores a reference to one of the "Tools/" names in the record. ToolsMap collects the registered
 * templates with that same prefix, so these names are what joins a record to its prefab.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Catalogue;

/// <summary>The records of all that a toolbar offers: contracts, roads, ground, laboratory schemes and the sickle.</summary>
internal static class ToolCatalogue
{
    /// <summary>
    /// Each of these names must keep the "Tools/" prefix, because ToolsMap selects by it.
    /// </summary>
    public const string CropTool = "Tools/Crop";
    public const string FeedTool = "Tools/Feed";
    public const string FactoryTool = "Tools/Factory";
    public const string ProcessingFactoryTool = "Tools/ProcessingFactory";
    public const string SickleTool = "Tools/Sickle";
    public const string RoadTool = "Tools/Road";
    public const string GroundTool = "Tools/Ground";
    public const string SchemeTool = "Tools/Scheme";

    /// <summary>The picture of a road that runs straight through its cell.</summary>
    private const int StraightRoad = 9;

    /// <summary>The picture of ground that fills its cell.</summary>
    private const int FullGround = 15;

    /// <summary>
    /// The growth value at which a crop changes from its first picture to its second.
    /// </summary>
    private const float HalfGrown = 0.45f;

    /// <summary>
    /// The prefix is compared ordinally, so case counts: a template named "tools/Crop" would be
    /// left out.
    /// </summary>
    [Record(GameObjectMapping.ToolsMap)]
    private static GameObjectMapping ToolsMap() => new(Templates.Names
        .Where(name => name.StartsWith("Tools/", StringComparison.Ordinal))
        .Select(name => new PrefabReference(name, Templates.Get(name))));

    [Record(ContractDataManager.CollectionPath)]
    private static DerivedCollection Contracts() => new(configuration =>
        configuration.ProductionContracts.Select(contract => Describe(contract, configuration.Contract2Building[contract])));

    /// <summary>
    /// Only the sickle is fixed; the rest follows the configuration. Contracts of the processing
    /// factory appear here as tools besides having their own records in Contracts.
    /// </summary>
    [Record(ToolDataManager.CollectionPath)]
    private static DerivedCollection Tools() => new(configuration =>
    [
        Describe("Sickle", SickleTool, Sprites.Get("Icons/Sickle")),
        .. configuration.RoadTiles.Values.Select(Describe),
        .. configuration.GroundImageTilesCollections.Select(pictures => Describe(pictures, configuration)),
        .. configuration.Buildings.Values.OfType<LaboratoryBuildingProp>().SelectMany(laboratory => laboratory.Schemas)
            .Select(schema => Describe(schema.GetId(), SchemeTool, ProjectIcons.Instance.GetSchemaSprite(schema.Type))),

        // The processing factory's window finds the pictures of its contracts here, by their asset links.
        .. configuration.ProductionContracts
            .Where(contract => BuildingCatalogue.IsProcessingFactory(configuration.Contract2Building[contract]))
            .Select(contract => Describe(contract.AssetLink.Path, ProcessingFactoryTool, Sprites.Get(contract.AssetLink.Path))),
    ]);

    /// <summary>
    /// The building decides both the record's class and its tool: a contract of a Dive building
    /// becomes a FieldContractAsset with growth pictures, and others a plain ContractAsset.
    /// </summary>
    private static ContractAsset Describe(ProductionContractProp contract, BuildingBaseProp building)
    {
        var product = contract.GetContractProduct();
        var asset = building.Type == BuildingType.Dive ? DescribeCrop(contract) : new ContractAsset();
        asset.Name = contract.Name;
        asset.Id = contract.Id;
        asset.BuildingId = new BuildingAsset.BuildingId(building.Id);
        // A contract without a product gets NoId, so readers of this id must expect that value.
        asset.ReferenceProductId = product?.Id ?? ProductAsset.NoId;
        asset.ToolPrefabReference = new SerializedReference(building.Type switch
        {
            BuildingType.Dive => CropTool,
            BuildingType.AnimalDive => FeedTool,
            _ => BuildingCatalogue.IsProcessingFactory(building) ? ProcessingFactoryTool : FactoryTool,
        });
        return asset;
    }

    /// <summary>
    /// Picture 1 holds from 0, picture 2 from 0.45, and picture 3 is kept apart for the finished
    /// crop.
    /// </summary>
    private static FieldContractAsset DescribeCrop(ProductionContractProp contract) => new()
    {
        NameKey = contract.Name,
        CropGrowingStages = [new(0, CropPicture(contract, 1)), new(HalfGrown, CropPicture(contract, 2))],
        CropCompletedSprite = CropPicture(contract, 3),
    };

    /// <summary>
    /// Only the last part of the asset link counts: a link ending in "/Wheat" gives "Crops/Wheat/2"
    /// for stage 2. Two links with the same last part would share their pictures.
    /// </summary>
    private static SpriteInfo CropPicture(ProductionContractProp contract, int stage) =>
        new(Sprites.Get($"Crops/{Path.GetFileName(contract.AssetLink.Path)}/{stage}"));

    private static ToolAsset Describe(RoadTile road)
    {
        var pictures = road.AssetLink.Path;
        // Tries the straight piece, then picture 0, and shows the trash icon if the road has
        // neither.
        var icon = Sprites.Find($"{pictures}/{StraightRoad}") ?? Sprites.Find($"{pictures}/0") ?? Sprites.Get("Icons/Trash");
        return Describe(road.GetId(), RoadTool, icon);
    }

    /// <summary>
    /// Gives null if no ground tile has this id or the tile cannot be edited. Tools puts that null
    /// into its list as it is.
    /// </summary>
    private static ToolAsset? Describe(GroundImageTilesCollection pictures, Dictionary configuration) =>
        configuration.GroundTiles.TryGetValue(pictures.GroundTileId, out var ground) && ground.CanEdit
            ? Describe(ground.GetId(), GroundTool, Sprites.Get($"{pictures.AssetLink.Path}/{FullGround}"))
            : null;

    /// <summary>
    /// The other tool overloads end here. The id serves as the name too, so a processing factory's
    /// contract can be looked up by its asset link.
    /// </summary>
    private static ToolAsset Describe(string id, string template, Sprite? icon) =>
        new() { Id = id, Name = id, Sprite = icon, ToolPrefabReference = new SerializedReference(template) };
}
