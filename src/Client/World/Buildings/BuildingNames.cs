namespace Hollowmere.Client.World.Buildings;

/// <summary>The buildings that the client knows by their names in the configuration.</summary>
internal static class BuildingNames
{
    public const string Barn = "Barn";
    public const string Silos = "Silos";
    public const string TownHall = "Town Hall";
    public const string Airport = "Train Station";
    public const string Copter = "Copter";
    public const string Laboratory = "Laboratory";
    public const string Field = "Dive field";

    /// <summary>The group of the boards that bear the town's name.</summary>
    public const int BillboardGroup = 1;

    /// <summary>Landmarks and story buildings: their markers carry a special icon whatever their type.</summary>
    public static readonly IReadOnlySet<string> Special = new HashSet<string>
    {
        "Rocket Parking", TownHall, "Alliance", "Billboard", "Stone Billboard", "Greece Billboard", "Pirates Mark", "Town Sign",
        "AreaOfAstronauts1", "AreaOfAstronauts2", "AreaOfAstronauts3", "AreaOfAstronauts4",
        "Bridge_1", "Bridge5_4", "Bridge5_5", "Bridge5_6",
        "Command Center", "CommunicationsCenter1", "CommunicationsCenter2", "Bus Stop", "Copter", "Observation1", "Observation2",
        "Rocket Sign", "sp_b", "sp_b1", "sp_b10", "sp_b11", "sp_b3", "sp_b4", "sp_b5", "sp_b6", "sp_b7", "sp_b8", "sp_b9",
        "TrainingCenter1", "TrainingCenter2", "TrainingCenter3", "Workshop1", "Workshop2", "Workshop3", "Canteen",
    };

    public static bool IsFence(this BuildingBaseProp prop) => prop.Name is "Decorative Fence" or "Wooden Fence" or "Hedge";

    public static string LocalizedName(this BuildingBaseProp prop) => Localization.GetLocalizedString(prop.Name, LangSection.Buildings);

    /// <summary>The first building of a city that has this name.</summary>
    public static BuildingBase? FindBuilding(this City city, string name) =>
        city.Buildings.FirstOrDefault(building => building.Prop.Name == name);
}
