/*
 * Supplies the records of the settings, products, achievements and expansions, each under the
 * collection path of its data manager. The languages are a fixed list, while the other three are
 * derived from the configuration, one record for each prototype. Products and achievements find
 * their sprites by asset link, and expansions are left to ExpansionTemplates.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Catalogue;

/// <summary>The records of the settings, the products, the achievements and the plots of land.</summary>
internal static class GeneralCatalogue
{
    [Record(SettingsDataManager.CollectionPath)]
    private static AssetsCollection Settings() => new(new LanguageSettings
    {
        SupportedLanguages =
        [
            new(LangCode.EN, "English") { SystemLanguage = SystemLanguage.English },
            new(LangCode.RU, "Русский") { SystemLanguage = SystemLanguage.Russian },
        ],
    });

    [Record(ProductDataManager.CollectionPath)]
    private static DerivedCollection Products() => new(configuration => configuration.Products.Values.Select(product =>
        new ProductAsset { Id = product.Id, Name = product.Name, Sprite = Sprites.Get(product.AssetLink.Path) }));

    /// <summary>
    /// The prototype's name doubles as its text key: "Builder" would take its title from "Builder"
    /// and its text from "Builder_Description", so a rename needs new entries for both.
    /// </summary>
    [Record(AchievementsDataManager.CollectionPath)]
    private static DerivedCollection Achievements() => new(configuration => configuration.Achievements.Values.Select(achievement =>
        new AchievementAsset
        {
            Name = achievement.Name,
            Type = achievement.Type,
            Sprite = Sprites.Get(achievement.AssetLink.Path),
            NameKey = new LocalizationKey(LangSection.AchievementsAssets, achievement.Name),
            Description = new LocalizationKey(LangSection.AchievementsAssets, $"{achievement.Name}_Description"),
        }));

    [Record(ExpansionDataManager.CollectionPath)]
    private static DerivedCollection Expansions() =>
        new(configuration => configuration.ExpansionObjects.Values.Select(ExpansionTemplates.Describe));
}
