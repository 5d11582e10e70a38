/*
 * Converts requirement elements into requirement objects, choosing the class by element name.
 * ReadRequirement does the dispatch, and the typed entry points ReadProfileRequirement and
 * ReadMapRequirement go through ReadRequirementOf, which checks that the result belongs to the
 * family the caller can accept. Logical requirements call back into the profile entry point, so
 * conditions may nest. Buildings, products, quests and referrers are attached in Link callbacks,
 * while several readers also compose the Error text from the values they read.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static ProfileRequirementBase? ReadProfileRequirement(ConfigNode node) =>
        ReadRequirementOf<ProfileRequirementBase>(node);

    private static MapRequirementBase? ReadMapRequirement(ConfigNode node) => ReadRequirementOf<MapRequirementBase>(node);

    /// <summary>
    /// Separates two outcomes: an unknown element stays null, while a known requirement of another
    /// family raises the WrongKind exception for this node.
    /// </summary>
    private static TFamily? ReadRequirementOf<TFamily>(ConfigNode node) where TFamily : RequirementBase =>
        ReadRequirement(node) switch
        {
            // This arm is needed because a type pattern does not match null; without it an unknown
            // element would fall to the last arm and be reported as the wrong kind.
            null => null,
            TFamily requirement => requirement,
            _ => throw node.WrongKind(typeof(TFamily)),
        };

    /// <summary>
    /// The operands of "not", "and", "or" and "xor" are read as profile requirements, so a
    /// requirement outside that family throws even when it is nested several levels deep. For
    /// example, an "and" inside a "not" comes back here twice, once for each element.
    /// </summary>
    private static RequirementBase? ReadRequirement(ConfigNode node) => node.Name switch
    {
        "landscapeRequirement" => ReadLandscapeRequirement(node),
        "cashRequirement" => new CashRequirement(node.Int("cash")) { Error = "Not enough cash" },
        "coinsRequirement" => new CoinsRequirement(node.Int("coins")) { Error = "Not enough coins" },
        "materialRequirement" => ReadMaterialRequirement(node),
        "maxUnitsRequirement" => ReadMaxUnitsRequirement(node),
        "playerLevelRequirement" => WithLevelError(new PlayerLevelRequirement { PlayerLevel = node.Int("level") }),
        "playerLevelRangeRequirement" => ReadPlayerLevelRangeRequirement(node),
        "populationRequirement" => ReadPopulationRequirement(node),
        "populationCountRequirement" => ReadPopulationCountRequirement(node),
        "levelCountRequirement" => ReadLevelCountRequirement(node),
        "activeQuestRequirement" => ReadActiveQuestRequirement(node),
        "completedQuestRequirement" => ReadCompletedQuestRequirement(node),
        "buildingState" => ReadBuildingStateRequirement(node),
        "not" => new NotRequirement { Requirement = node.Inner("requirement", ReadProfileRequirement) },
        "and" => new AndRequirement { Requirements = node.List("requirements", ReadProfileRequirement) },
        "or" => new OrRequirement { Requirements = node.List("requirements", ReadProfileRequirement) },
        "xor" => ReadXorRequirement(node),
        "isDonator" => new IsDonatorRequirement(),
        "playDays" => new PlayDaysRequirement { Days = node.Int("days") },
        "referrer" => ReadReferrerRequirement(node),
        _ => null,
    };

    /// <summary>
    /// Unlike the requirements with fixed messages, this one takes its Error text from the
    /// document.
    /// </summary>
    private static LandscapeRequirement ReadLandscapeRequirement(ConfigNode node) => new()
    {
        BuildingType = node.Enum<CellType>("building"),
        RoadType = node.Enum<CellType>("road"),
        GroundType = node.Enum<CellType>("ground"),
        Comment = node.String("comment"),
        Error = node.String("error"),
    };

    /// <summary>
    /// Train orders call this reader directly, without the dispatch on element name, so it has to
    /// return a complete requirement by itself.
    /// </summary>
    private static MaterialRequirement ReadMaterialRequirement(ConfigNode node)
    {
        // Read once and used for both the value and the message, so the two agree: a count of 5
        // gives "Not enough material: 5 needed".
        var count = node.Int("count");
        return node.Link(
            new MaterialRequirement { Count = count, Error = $"Not enough material: {count} needed" },
            "ProductRange requirement product", (requirement, all) => requirement.Material = all.Products[node.Int("productId")]);
    }

    /// <summary>
    /// The building id is under "buildingId" here and in the two count requirements, but under
    /// "building" in the building state requirement.
    /// </summary>
    private static MaxUnitsRequirement ReadMaxUnitsRequirement(ConfigNode node) => node.Link(
        new MaxUnitsRequirement { Count = node.Int("count"), Error = "Building limit exceeded" },
        "Max units requirement building", (requirement, all) => requirement.BuildingProp = all.Buildings[node.Int("buildingId")]);

    private static RequirementBase ReadPlayerLevelRangeRequirement(ConfigNode node) =>
        WithLevelError(new PlayerLevelRangeRequirement { Min = node.Int("min"), Max = node.Int("max") });

    /// <summary>
    /// Returns the base type, so the level and level range requirements can share it and still fit
    /// the dispatch.
    /// </summary>
    private static RequirementBase WithLevelError(RequirementBase requirement)
    {
        // The message embeds the requirement's own text form, so the level or range must be set
        // before this runs. Callers ensure that with an object initializer, which completes before
        // the call.
        requirement.Error = $"Level required. {requirement}";
        return requirement;
    }

    private static PopulationRequirement ReadPopulationRequirement(ConfigNode node)
    {
        var population = node.Int("population");
        return new PopulationRequirement { Population = population, Error = $"Population of {population} required" };
    }

    /// <summary>
    /// The items pair a population with a count and stay in a plain list, not a keyed table, so two
    /// rows with the same population do not compete for one key.
    /// </summary>
    private static PopulationCountRequirement ReadPopulationCountRequirement(ConfigNode node) => node.Link(
        new PopulationCountRequirement { Items = node.List("items", ReadPopulationCountRequirementItem) },
        "Population count requirement building",
        (requirement, all) => requirement.BuildingProp = all.Buildings[node.Int("buildingId")]);

    private static PopulationCountRequirementItem ReadPopulationCountRequirementItem(ConfigNode node) =>
        new() { Population = node.Int("population"), AvailableCount = node.Int("count") };

    private static LevelCountRequirement ReadLevelCountRequirement(ConfigNode node) => node.Link(
        new LevelCountRequirement { Items = node.List("items", ReadLevelCountRequirementItem) },
        "Level count requirement building",
        (requirement, all) => requirement.BuildingProp = all.Buildings[node.Int("buildingId")]);

    private static LevelCountRequirementItem ReadLevelCountRequirementItem(ConfigNode node) =>
        new() { Level = node.Int("level"), AvailableCount = node.Int("count") };

    private static ActiveQuestRequirement ReadActiveQuestRequirement(ConfigNode node) => node.Link(
        new ActiveQuestRequirement(),
        "Active quest", (requirement, all) => requirement.QuestProp = all.Quests[node.Int("activeQuest")]);

    private static CompletedQuestRequirement ReadCompletedQuestRequirement(ConfigNode node) => node.Link(
        new CompletedQuestRequirement(),
        "Completed quest", (requirement, all) => requirement.QuestProp = all.Quests[node.Int("completedQuest")]);

    private static BuildingStateRequirement ReadBuildingStateRequirement(ConfigNode node) => node.Link(
        new BuildingStateRequirement { State = node.Enum<BuildingStateType>("state") },
        "Building prop", (requirement, all) => requirement.BuildingProp = all.Buildings[node.Int("building")]);

    /// <summary>
    /// Exclusive or has exactly two named operands, so it reads "left" and "right" separately where
    /// "and" and "or" read a list.
    /// </summary>
    private static XorRequirement ReadXorRequirement(ConfigNode node) => new()
    {
        Left = node.Inner("left", ReadProfileRequirement),
        Right = node.Inner("right", ReadProfileRequirement),
    };

    /// <summary>
    /// Referrers are looked up by a string id, unlike the integer ids used for buildings, products
    /// and quests.
    /// </summary>
    private static ReferrerRequirement ReadReferrerRequirement(ConfigNode node) => node.Link(
        new ReferrerRequirement(),
        "ReferrerId", (requirement, all) => requirement.Referrer = all.Referrers[node.String("referrerId")]);

    private static ReferrerProp ReadReferrerProp(ConfigNode node) =>
        new() { Name = node.String("name"), ReferrerId = node.String("referrerId") };
}
