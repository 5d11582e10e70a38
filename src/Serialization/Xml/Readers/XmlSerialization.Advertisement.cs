/*
 * Builds the advertisement prototypes from configuration nodes: providers, and placements with
 * their nested cases, actions and provider settings. Plain values are read at once, while the
 * provider of a case's settings is resolved later through a link, when the provider section
 * exists.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static AdsProvider ReadAdsProvider(ConfigNode node) =>
        new() { Name = node.String("name"), ProviderId = node.String("providerId") };

    private static AdsPlacement ReadAdsPlacement(ConfigNode node) =>
        new() { Type = node.Enum<AdsPlacementType>("type"), Cases = node.List("cases", ReadAdsPlacementCase) };

    private static AdsPlacementCase ReadAdsPlacementCase(ConfigNode node) => new()
    {
        Name = node.String("name"),
        Requirement = node.Inner("requirement", ReadProfileRequirement),
        Restriction = node.Inner("restriction", ReadRewardVideoRestriction),
        Action = node.Inner("action", ReadAdsPlacementAction),
        ProviderSettings = node.List("settings", ReadAdsPlacementCaseProviderSettings),
    };

    /// <summary>
    /// The element's name picks the action type, and an unknown name gives null instead of
    /// throwing. The spelling "treshold" is part of the document format.
    /// </summary>
    private static AdsPlacementActionBase? ReadAdsPlacementAction(ConfigNode node) => node.Name switch
    {
        "accelerate" => new AccelerateAdsPlacementAction
        {
            Treshold = node.Int("treshold"),
            AccelerationTime = node.Int("accelerationTime"),
        },
        "empty" => new EmptyAdsPlacementAction(),
        _ => null,
    };

    /// <summary>
    /// The settings object is returned with Provider still unset; the link fills it by the
    /// provider's string id, which is read when the link runs.
    /// </summary>
    private static AdsPlacementCaseProviderSettings ReadAdsPlacementCaseProviderSettings(ConfigNode node) => node.Link(
        new AdsPlacementCaseProviderSettings { Group = node.Int("group"), Weight = node.Int("weight") },
        "AdsProvider", (settings, all) => settings.Provider = all.AdsProviders[node.String("providerId")]);
}
