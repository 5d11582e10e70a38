/*
 * Guards the prototypes that code looks up by a fixed name or id, along with numbering and value
 * ranges. Run demands names first, then ids, gapless sections, ranges and the invite code's
 * alphabets. DemandNamed and DemandIds report each missing entry separately, and since a missing
 * entry has no place in a file, they blame the first entry of its section instead. The lists here
 * must change together with the code that looks the names and ids up.
 */
using Garnock.Domain.Props.Achievements;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>The names and ids by which the code finds a prototype, and the ranges that it takes for granted.</summary>
internal sealed class NameCheck(Inspection inspection) : Check(inspection)
{
    private const int TutorialBits = 32;
    private const int HighestCustomerId = 69;
    private const int AchievementLevels = 4;

    /// <summary>
    /// Used both ways: each name needs a sheet in the shop, and each sheet needs a name in this
    /// list.
    /// </summary>
    private static readonly string[] Sheets = ["Houses", "Community", "Factories", "Farming", "Decorations", "Special"];

    public override void Run()
    {
        DemandNames();
        DemandIds(Config.Products, "product", 0, 1, 9, 14, 62, 63, 64);
        DemandIds(Config.Avatars, "avatar", 8, 13);
        DemandIds(Config.Trains, "train", 1);
        DemandIds(Config.CopterCustomers, "drone customer", 1);
        DemandIds(Config.RewardVideos, "reward video", 1);
        DemandIds(Constants.RatingSettings.PeriodGroups, "rating period", 4);
        // Order counts, so 2, 1 fails like 1, 2, 3. Without bots there is no record to blame, so
        // the constants stand in.
        Demand(Constants.Bots.Select(bot => bot.Value).SequenceEqual([1, 2]),
            Constants.Bots.FirstOrDefault() ?? (object)Constants, "The bots must be the users 1 and 2.");
        // If ground 4 is missing, water is null and the complaint goes to the config folder.
        Demand(Config.GroundTiles.TryGetValue(4, out var water) && water.Name == "water", water, "Ground 4 must be 'water'.");

        // An empty section has no gaps and passes; for trains it is the demand for id 1 above that
        // requires one.
        DemandNumbered(Config.Levels, "Levels");
        DemandNumbered(Config.CityExpansions, "Expansions");
        DemandNumbered(Config.Trains, "Trains");
        DemandNumbered(Config.Trucks, "Trucks");
        DemandRanges();
        DemandInviteAlphabets();
    }

    /// <summary>
    /// Names are matched with their case and spaces, so 'MiningTower' and 'Mining Tower' are
    /// different buildings.
    /// </summary>
    private void DemandNames()
    {
        DemandNamed(Config.Buildings.Values, building => building.Name, "building",
            "Town Hall", "Barn", "Silos", "Copter", "Train Station", "Dive field", "Cowshed 1", "Bakery", "Feed Mill 1", "Cottage",
            "Billboard", "Laboratory", "MiningTower", "Processing Factory", "Academy Of Industry", "Wheel of Fortune");
        DemandNamed(Config.ProductionContracts, contract => contract.Name, "contract",
            "Wheat", "Wheat (tutor)", "Iron Ingot", "Gas Ballon", "Packed Coal", "Oil Barrel");
        DemandNamed(Config.Products.Values, product => product.Name, "product",
            "Gem1", "Gem2", "Gem3", "Gem4", "Axe", "Saw", "Shovel", "Brick", "Glass", "Slab", "Hammer", "Nail", "Red paint");
        DemandNamed(Config.ProductTypes.Values, type => type.Name, "product type",
            "Plants", "Feed", "Factory product", "Gems", "Building supply", "Barn supply", "Mine mineral");
        DemandNamed(Config.RoadTiles.Values, road => road.Name, "road", "empty", "asphalt road 2", "pavement type 6");
        DemandNamed(Config.ShopItemCategories.Values, category => category.Name, "shop category",
            "Flowers", "Monuments", "Parkland", "Signboards", "Trees", "WaterDecor", "Fences");
        DemandNamed(Config.Shop, sheet => sheet.Name, "shop sheet", Sheets);
        foreach (var sheet in Config.Shop)
            Demand(Sheets.Contains(sheet.Name), sheet, $"The shop has no tab for a sheet '{sheet.Name}'.");
    }

    private void DemandRanges()
    {
        foreach (var step in Config.TutorialSteps.Values)
        {
            // Steps 1 to 31 pass; 0 and 32 fail.
            Demand(step.Step is > 0 and < TutorialBits, step,
                "A tutorial step is a bit of one integer, and 0 switches the tutorial off.");
        }
        foreach (var customer in Config.CopterCustomers.Values)
        {
            Demand(customer.Id <= HighestCustomerId, customer,
                $"A customer id above {HighestCustomerId} collides with a setting's key.");
        }
        // The brackets matter: 'not 34 or 35' would mean (not 34) or 35, and let 35 through.
        foreach (var obstacle in Config.ExpansionObjects.Values)
            Demand(obstacle.Id is not (34 or 35), obstacle, "The ids 34 and 35 are the pools of plots being cleared.");

        foreach (var achievement in Config.Achievements.Values)
        {
            var isTimed = achievement.Type is AchievementType.FinalSale or AchievementType.RecordHarvest
                or AchievementType.ImpressiveEfficiency;
            DemandNumbered(achievement.Levels, "An achievement's levels");
            // Together with the numbering this means exactly levels 1 to 4: 1, 2, 3 and 5 have the
            // right count but fail above.
            Demand(achievement.Levels.Count == AchievementLevels, achievement, $"An achievement has {AchievementLevels} levels.");
            // Levels of the other types may leave the time at 0.
            Demand(!isTimed || achievement.Levels.Values.All(level => level.Time > 0), achievement,
                "Each of its levels needs a time.");
        }
    }

    /// <summary>
    /// A null or empty list of alphabets fails at the pattern, before any line is read. Each line
    /// needs two or more characters, none repeated and none upper case: 'ab12' passes, 'abca' and
    /// 'aB' fail. The attribute's name is passed so that the report points at the place where it is
    /// set.
    /// </summary>
    private void DemandInviteAlphabets() => Demand(
        Constants.InviteCodeChars is { Length: > 0 } alphabets &&
        alphabets.All(line => line.Length > 1 && line.Distinct().Count() == line.Length && !line.Any(char.IsUpper)),
        Constants,
        "inviteCodePattern",
        "The invite code pattern needs lines of distinct lower-case characters.");

    private void DemandNamed<T>(IEnumerable<T> items, Func<T, string> nameOf, string what, params string[] names) where T : class
    {
        // Uniqueness covers all items of the section, not just the names that are looked up.
        DemandUnique(items, nameOf, $"The {what}");
        // Except leaves the names that no item bears. If the section is empty the culprit is null,
        // and the config folder is blamed.
        foreach (var name in names.Except(items.Select(nameOf)))
            Demand(false, items.FirstOrDefault(), $"The game looks for a {what} named '{name}'.");
    }

    private void DemandIds<T>(PrivateDictionary<int, T> section, string what, params int[] ids) where T : class
    {
        foreach (var id in ids)
            Demand(section.ContainsKey(id), section.Values.FirstOrDefault(), $"The game looks for a {what} with the id {id}.");
    }
}
