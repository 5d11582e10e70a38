/*
 * Turns each building prototype of the configuration into the asset record that the client shows,
 * and adds one record for the hidden plates after them. Buildings calls Describe for each
 * prototype; Describe registers a template builder under the path from TemplatePath and puts a
 * reference with that same path into the record. Type, name and group choose the window, while the
 * presenter goes by type and a farm's call by its name. ToolCatalogue shares IsProcessingFactory,
 * so that records and tools agree on which factory is special.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Catalogue;

/// <summary>The buildings' records. They follow from each prototype's type and asset link; the tables hold what differs.</summary>
internal static class BuildingCatalogue
{
    /// <summary>
    /// Only decorations with this group id open the billboard window; other decorations get an
    /// empty window name.
    /// </summary>
    private const int BillboardGroup = 1;

    /// <summary>The bundle path of the template of the building with this asset link.</summary>
    public static string TemplatePath(string assetLink) => $"Assets/GameResources/Prefabs/{assetLink}.prefab";

    /// <summary>
    /// The exact name is the only mark of this factory, as its type is that of any other. Under
    /// another name it would get the plain factory's window and tool.
    /// </summary>
    public static bool IsProcessingFactory(BuildingBaseProp prop) => prop.Name == "Processing Factory";

    [Record(BuildingsDataManager.CollectionPath)]
    private static DerivedCollection Buildings() =>
        new(configuration => [.. configuration.Buildings.Values.Select(Describe), BuildingTemplates.HiddenPlates()]);

    private static BuildingAsset Describe(BuildingBaseProp prop)
    {
        var templatePath = TemplatePath(prop.AssetLink.Path);
        // The view is built inside the lambda, not here. The path must equal the one in
        // TemplatePrefabReference below, or the record would point to a template that was not
        // registered for it.
        Templates.Register(templatePath, () => BuildingTemplates.View(prop).Node);

        // Farms need the subclass, since it alone has the sounds for feeding, tapping and opening
        // the window. The shared fields are then set the same way on either kind.
        var asset = prop.Type == BuildingType.AnimalDive ? DescribeFarm(prop) : new BuildingAsset();
        asset.Name = prop.Name;
        asset.Id = new BuildingAsset.BuildingId(prop.Id);
        asset.Preview = Sprites.Get(prop.AssetLink.Path);
        asset.IsGlobalMapBuilding = true;
        asset.SpecialWindow = new WindowUID(WindowOf(prop));
        asset.CharacterKey = PresenterOf(prop);
        asset.TemplatePrefabReference = new SerializedReference(templatePath);
        asset.ConstructionAsset = new BuildingConstructionAssets(() => BuildingTemplates.Scaffolding(prop));
        asset.NeedFinishingAsset = new BuildingNeedFinishingAssets(() => BuildingTemplates.FinishingBox(prop));
        return asset;
    }

    private static AnimalDiveBuildingAsset DescribeFarm(BuildingBaseProp prop)
    {
        // A farm with a name not listed here gets the cow's call. "Sheep Farm", for example, loads
        // Audio/UI/sheep.
        var call = Sound(prop.Name switch
        {
            "Chicken Coop" => "chicken",
            "Sheep Farm" => "sheep",
            "Apiary" => "bee",
            _ => "cow",
        });
        return new AnimalDiveBuildingAsset
        {
            BuildingSound = call,
            OpenWindowSound = call,
            TapSound = call,
            FeedSound = Sound("animal_feed"),
        };

        static AudioClip? Sound(string key) => Resources.Load<AudioClip>($"Audio/UI/{key}");
    }

    /// <summary>
    /// The first match wins, so the name cases must stay above the type cases: a building named
    /// "Town Hall" opens "Mayor" whatever its type.
    /// </summary>
    private static string WindowOf(BuildingBaseProp prop) => prop switch
    {
        { Name: "Town Hall" } => "Mayor",
        { Name: "Copter" } => "MapDelivery",
        { Name: "Train Station" } or { Type: BuildingType.Train } => "Airport",
        { Type: BuildingType.Factory } => IsProcessingFactory(prop) ? "ProcessingFactoryWindow" : "FactoryWindow",
        { Type: BuildingType.Dive } => "DiveWindow",
        { Type: BuildingType.AnimalDive } => "AnimalDiveWindow",
        { Type: BuildingType.Barn } => "BarnStorage",
        { Type: BuildingType.Airport } => "TradeExchange",
        { Type: BuildingType.Market } => "Market",
        { Type: BuildingType.Laboratory } => "LaboratoryWindow",
        { Type: BuildingType.AcademyOfIndustry } => "AcademyOfIndustry",
        { Type: BuildingType.HouseOfLuck } => "WheelOfFortune",
        { Type: BuildingType.Mine } => "DrillingStationWindow",
        { Type: BuildingType.Port } => "PortMainWindow",
        { Type: BuildingType.Decoration, GroupId: BillboardGroup } => "BillboardWindow",
        _ => "",
    };

    /// <summary>
    /// Goes by type alone, unlike the window: being named "Train Station" does not by itself make
    /// the presenter the driver.
    /// </summary>
    private static string PresenterOf(BuildingBaseProp prop) => prop.Type switch
    {
        BuildingType.Laboratory or BuildingType.AcademyOfIndustry or BuildingType.Mine or BuildingType.Museum => "Scientist",
        BuildingType.Airport or BuildingType.Train or BuildingType.Market => "Driver",
        BuildingType.HouseOfLuck => "Magician",
        BuildingType.Port => "Aquanavt Character",
        _ => "",
    };
}
