/*
 * Checks that each named thing in the configuration has its texts in the section where the client
 * looks for them. The constructor's rows become one set of keys, built once and then only read.
 * Run names a section, the owners and a way to form the key, and DemandTexts looks up each
 * resulting key in the set. Both sides pass through Identity, so they are compared in the same
 * form.
 */
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Quests;
using Hollowmere.Baker.Texts;

namespace Hollowmere.Baker.Checks;

/// <summary>The texts that the client finds by a prototype's name.</summary>
internal sealed class TextCheck(Inspection inspection, IEnumerable<TextRow> rows) : Check(inspection)
{
    private readonly HashSet<string> _keys = [.. rows.Select(row => Identity(row.Section, row.Key))];

    public override void Run()
    {
        DemandTexts("ProductsAssets", Config.Products.Values, product => product.Name);
        DemandTexts("ProductsDescriptions", Config.Products.Values, product => product.Name);
        DemandTexts("ProductsAssets", Config.ProductionContracts, contract => contract.Name);
        DemandTexts("Buildings", Config.Buildings.Values, building => building.Name);
        // Buildings that start as ruins need a popup title and description on top of the name that
        // all buildings need.
        var ruins = Config.Buildings.Values.Where(building => building.StartState == ConstructionState.NeedActivation);
        DemandTexts("Popups", ruins, ruin => $"UnlockPopup_title_{ruin.Name}");
        DemandTexts("Popups", ruins, ruin => $"UnlockPopup_desc_{ruin.Name}");
        DemandTexts("UI_Elements", Config.Trains.Values, train => $"Train_{train.Id}");
        DemandTexts("Buildings", Config.RoadTiles.Values.Where(road => road != Constants.EmptyRoadTile), road => road.Name);
        // The empty suffix stands for the bare name, so each achievement needs two texts: its
        // name, and its name with _Description.
        DemandTexts("AchievementsAssets", Config.Achievements.Values, achievement => achievement.Name, "", "_Description");
        DemandTexts("CopterCustomers", Config.CopterCustomers.Values, customer => customer.Name, "", "Dialogue");
        DemandTexts("Windows", Config.PortIslands.Values, island => $"ISLAND_DIALOG_{island.Name}");
        DemandTexts("IAP", Config.PaymentProducts.Values, pack => pack.Name);

        var schemes = Config.Buildings.Values.OfType<LaboratoryBuildingProp>().SelectMany(laboratory => laboratory.Schemas);
        DemandTexts("LaboratorySchemes", schemes, scheme => $"{scheme.Type}", "", "_description");

        var story = Config.Quests.Values.Where(quest => quest.QuestType == QuestType.Main);
        DemandTexts("Quests", story, quest => quest.Name, "", "_PrevCharacterDialog_1", "_PostCharacterDialog_1");

        var bans = Config.LandscapeGroups.Values.SelectMany(group => group.PlacementRequirements);
        DemandTexts("WorldSpace", bans, ban => ban.Error ?? "");
    }

    /// <summary>
    /// Spaces and case don't matter in a key, but the section must match exactly. 'Town Hall' in
    /// Buildings becomes Buildings/TOWNHALL, the same as for 'town hall'.
    /// </summary>
    private static string Identity(string section, string key) => $"{section}/{key.Replace(" ", "").ToUpperInvariant()}";

    private void DemandTexts<T>(string section, IEnumerable<T> owners, Func<T, string> nameOf, params string[] suffixes)
        where T : class
    {
        foreach (var owner in owners)
        {
            // Without suffixes the bare name is looked up once. As soon as a caller passes any,
            // the bare name is tested only if an empty suffix is among them.
            foreach (var key in suffixes.DefaultIfEmpty("").Select(suffix => nameOf(owner) + suffix))
                Demand(_keys.Contains(Identity(section, key)), owner, $"There is no text '{key}' in the section {section}.");
        }
    }
}
