/*
 * Opens the academy's window and its popups for the gallery, each entry bringing a game at level
 * 25 to the view it is named after.
 */
using Hollowmere.Playtests.Galleries;

namespace Hollowmere.Playtests.Academies;

internal static class AcademyGallery
{
    private const int Level = 25;

    [Gallery(AcademyOfIndustryWindow.Id, Level = Level)]
    private static void Academy(Playtest game) => game.OpenAcademy();

    [Gallery(UIAcademyOfIndustryPopup.Id, Level = Level)]
    private static void Upgrades(Playtest game) => game.OpenUpgrades("Bakery");

    [Gallery(UIAcademyOfIndustryAcceptPopup.Id, Level = Level)]
    private static void Confirm(Playtest game) => game.OpenUpgradeConfirmation("Bakery");

    [Gallery(FactoryUpgradePopup.Id, Level = Level)]
    private static void FactoryBonuses(Playtest game) =>
        PopupManager.Instance.ShowFactoryUpgradePopup((FactoryBuildingProp)game.Building("Bakery").Prop);

    /// <summary>
    /// Shows the same popup for the first of the configured trains; the suffix keeps its entry
    /// apart from the factory's.
    /// </summary>
    [Gallery(FactoryUpgradePopup.Id + "-aircraft", Level = Level)]
    private static void AircraftBonuses(Playtest game) => PopupManager.Instance.ShowFactoryUpgradePopup(game.Config.Trains.Values.First());
}
