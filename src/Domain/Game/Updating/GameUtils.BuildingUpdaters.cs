/*
 * Finds the running processes of buildings and land and files an updater for each, whose Update
 * moves the process to its next state. The Collect methods test the state first, and the updaters
 * rely on that when they cast it to read the end time. WorldUpdater reads that time on filing and
 * again on Rearrange, and calls Update with Profile.Time set to the due second. A process that
 * starts another must file the new updater itself, as the factory does.
 */
namespace Garnock.Domain.Game;

// The timers of buildings, production, the laboratory and land.
public sealed partial class GameUtils
{
    public void CollectBuildingUpdaters(WorldUpdater worldUpdater, int time, BuildingBase buildingBase)
    {
        if (buildingBase.State is ConstructionBuildingState)
            worldUpdater.Add(new BuildingConstructionUpdater(Game, buildingBase));
        // A building under construction, or built but not yet finished by the player, has no other
        // timers to file.
        if (buildingBase.State is not CompletedBuildingState)
            return;

        switch (buildingBase)
        {
            case FactoryBuilding factory:
                CollectFactoryProductionUpdaters(worldUpdater, factory);
                break;
            case ProductionBuildingBase producer:
                CollectDiveBoxesUpdaters(worldUpdater, producer);
                break;
            case LaboratoryBuilding laboratory:
                CollectLaboratoryUpdaters(worldUpdater, laboratory);
                break;
            case MarketBuilding market:
                // Only the market needs the target time, to work out which of its missed renewals
                // to run.
                CollectMarketUpdaters(worldUpdater, time, market);
                CollectMarketDealerUpdaters(worldUpdater, market);
                break;
        }
    }

    public void CollectFactoryProductionUpdaters(WorldUpdater worldUpdater, FactoryBuilding factory)
    {
        if (factory.Production.Box is WorkingProductionBox)
            worldUpdater.Add(new FactoryWorkingBoxUpdater(Game, factory));
    }

    public void CollectDiveBoxesUpdaters(WorldUpdater worldUpdater, ProductionBuildingBase building)
    {
        // Each working box gets a timer of its own, whereas a factory has a single working box.
        for (var boxIndex = 0; boxIndex < building.Production.BoxesCount; boxIndex++)
        {
            if (building.Production[boxIndex] is WorkingProductionBox)
                worldUpdater.Add(new DiveWorkingBoxUpdater(Game, building, boxIndex));
        }
    }

    public void CollectLaboratoryUpdaters(WorldUpdater worldUpdater, LaboratoryBuilding laboratory)
    {
        // Buffs are only read here; they are removed later, when the updaters run, so the loop is
        // not disturbed.
        foreach (var buff in laboratory.Buffs)
            worldUpdater.Add(new LaboratoryBuffExpiredUpdater(Game, laboratory, buff));
    }

    public void CollectExpansionUpdaters(WorldUpdater worldUpdater, ExpansionObject expansion)
    {
        if (expansion.State is CleaningExpansionObjectState)
            worldUpdater.Add(new CleaningExpansionUpdater(Game, expansion));
    }

    private sealed class BuildingConstructionUpdater(GameApi game, BuildingBase building) : UpdaterBase(game)
    {
        public override int UpdateTime => ((ConstructionBuildingState)building.State).EndTime;

        public override void Update()
        {
            // The building now waits to be finished, a state without a timer, so nothing further
            // is filed.
            Utils.SetBuildingState(building, new NeedFinishingBuildingState(), MessengerMode.Notify);

            // Matters only if a subscriber has just completed the building.
            if (building is MarketBuilding market)
                Utils.UpdateMarket(market, Profile.Time);
        }
    }

    private sealed class DiveWorkingBoxUpdater(GameApi game, ProductionBuildingBase building, int boxIndex) : UpdaterBase(game)
    {
        public override int UpdateTime => Box.EndTime;

        /// <summary>
        /// Looked up by index at each use, since a box changes state by being replaced in its slot.
        /// </summary>
        private WorkingProductionBox Box => (WorkingProductionBox)building.Production[boxIndex];

        /// <summary>
        /// The contract is read from the working box before the completed one takes its place;
        /// afterwards the cast in Box would fail.
        /// </summary>
        public override void Update() =>
            Utils.SetProductionBoxState(building, boxIndex, new CompletedProductionBox(Box.ContractProp));
    }

    private sealed class FactoryWorkingBoxUpdater(GameApi game, FactoryBuilding factory) : UpdaterBase(game)
    {
        public override int UpdateTime => ((WorkingProductionBox)factory.Production.Box).EndTime;

        public override void Update()
        {
            // The finished goods must leave the working box before the next contract can take it.
            Utils.FactoryProductionMoveWorkingBoxToStorage(factory);
            // The next contract starts at the due second, not at the end of the whole update, so a
            // queue is worked off without gaps. If one contract ends at 100 and the next takes 60,
            // the new updater is due at 160 and still runs in an update to 200.
            if (Utils.FactoryStartNextContract(factory, Profile.Time))
                Utils.CollectFactoryProductionUpdaters(WorldUpdater, factory);
        }
    }

    private sealed class LaboratoryBuffExpiredUpdater(GameApi game, LaboratoryBuilding laboratory, Buff buff) : UpdaterBase(game)
    {
        public override int UpdateTime => buff.EndTime;

        public override void Update()
        {
            // The buff has to be gone before the rearranging below, which reads the end times
            // again.
            Utils.LaboratoryRemoveBuff(laboratory, buff, MessengerMode.Notify);

            // The end of a speed buff moves the end times of the working factories.
            WorldUpdater.Rearrange();
        }
    }

    private sealed class CleaningExpansionUpdater(GameApi game, ExpansionObject expansion) : UpdaterBase(game)
    {
        public override int UpdateTime => Cleaning.EndTime;

        private CleaningExpansionObjectState Cleaning => (CleaningExpansionObjectState)expansion.State;

        public override void Update()
        {
            // The prototype is carried over from the cleaning state, so it must be read before
            // that state is replaced.
            var cleared = new CanRemoveExpansionObjectState { ExpansionProp = Cleaning.ExpansionProp };
            Utils.SetExpansionState(expansion, cleared, MessengerMode.Notify);
        }
    }
}
