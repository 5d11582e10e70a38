namespace Hollowmere.Playtests.Mine;

internal static class MineGallery
{
    public static Town Drilling => MineSteps.Drilling();

    [Gallery("DrillingStationWindow", Town = nameof(Drilling))]
    private static void Board(Playtest game) => game.OpenMine();
}
