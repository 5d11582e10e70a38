using Hollowmere.Playtests.Galleries;

namespace Hollowmere.Playtests.Farming;

internal static class FarmingGallery
{
    private static Town Idle => FarmTowns.Idle;

    private static Town Growing => FarmTowns.Growing;

    private static Town Ripe => FarmTowns.Ripe;

    [Gallery("DiveWindow", Town = nameof(Idle))]
    private static void Holding(Playtest game) =>
        game.Tap(game.Fields[0].Point).Press(game.Reach(game.WaitFor<ContractTool>(tool => tool.ToolName == "Corn")));

    [Gallery("PlanterWindow", Town = nameof(Idle))]
    private static void Planter(Playtest game) => game.Tap(game.Fields[0].Point).Wait(12.5f);

    [Gallery("DiveWorkingWindow", Town = nameof(Growing))]
    private static void Working(Playtest game) => game.Skip(TimeSpan.FromSeconds(50)).Tap(game.Fields[0].Point);

    [Gallery("HarvestWindow", Town = nameof(Ripe))]
    private static void Harvester(Playtest game) => game.Tap(game.Fields[0].Point);
}
