/*
 * Collects finished goods from farms box by box and from factories contract by contract, leaving
 * refused ones where they are.
 */
namespace Hollowmere.Simulation.Activities;

/// <summary>Collects whatever is ready and fits into its storage.</summary>
internal sealed class Harvesting(SimulatedPlayer player) : Activity(player)
{
    public override void Play()
    {
        foreach (var farm in Completed<DiveBuilding>())
        {
            for (var box = 0; box < farm.Production.BoxesCount; box++)
            {
                if (farm.Production[box] is CompletedProductionBox)
                    Collect(farm, box);
            }
        }

        foreach (var factory in Completed<FactoryBuilding>())
        {
            // Counting down keeps the lower indexes valid when a collected contract leaves the
            // list.
            for (var box = factory.Production.CompletedContracts.Count - 1; box >= 0; box--)
                Collect(factory, box);
        }
    }
}
