using Hollowmere.Playtests.Galleries;

namespace Hollowmere.Playtests.Academies;

internal static class LaboratoryGallery
{
    private static Town Running => Towns.Level(25).With(town =>
    {
        town.Utils.AddProduct(Towns.Product("Gem1"), 4);
        town.Actions.ActivateLaboratorySchema(0, useMoney: false);
    });

    [Gallery(LaboratoryWindow.Id, Town = nameof(Running))]
    private static void Laboratory(Playtest game) => game.TapBuilding("Laboratory");

    [Gallery(LaboratoryWindow.Id + "-idle", Level = 25)]
    private static void IdleLaboratory(Playtest game) => game.TapBuilding("Laboratory");
}
