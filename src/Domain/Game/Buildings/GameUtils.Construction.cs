/*
 * Creates buildings and takes them through their states. CreateBuilding makes the object for a
 * prototype, InitStartBuildingState gives it the start state, and CompleteBuilding serves both
 * prototypes that start completed and buildings finished later. SetBuildingState leaves effects to
 * its caller, whereas CompleteBuilding applies them itself.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Makes a building of the prototype's kind. It is not in the city yet.</summary>
    public BuildingBase CreateBuilding(BuildingBaseProp buildingProp)
    {
        // Factories and dives take their box counts from the prototype, so the prototype's class
        // must fit its Type or the cast throws.
        BuildingBase building = buildingProp.Type switch
        {
            BuildingType.Community => new CommunityBuilding(),
            BuildingType.Factory => new FactoryBuilding { Production = CreateProduction((FactoryBuildingProp)buildingProp) },
            BuildingType.Dive or BuildingType.AnimalDive => new DiveBuilding
            {
                Production = new Production(((ProductionBuildingBaseProp)buildingProp).Production.BoxesCount),
            },
            BuildingType.House => new HouseBuilding(),
            BuildingType.Barn => new BarnBuilding(),
            BuildingType.Airport => new AirportBuilding(),
            BuildingType.HouseOfLuck => new HouseOfLuckBuilding(),
            BuildingType.Market => new MarketBuilding(),
            BuildingType.Laboratory => new LaboratoryBuilding(),
            BuildingType.AcademyOfIndustry => new AcademyOfIndustryBuilding(),
            BuildingType.Museum => new MuseumBuilding(),
            BuildingType.Decoration => new DecorationBuilding(),
            BuildingType.Mine => new MineBuilding(),
            BuildingType.Port => new PortBuilding(),
            _ => throw new ArgumentOutOfRangeException(nameof(buildingProp), $"Building '{buildingProp.Type}' can't be created."),
        };
        building.Prop = buildingProp;
        return building;
    }

    /// <summary>
    /// Raises no state event in any case. AddBuilding announces the building and its state
    /// afterwards, so listeners hear of the building first.
    /// </summary>
    public void InitStartBuildingState(BuildingBase building, int time)
    {
        switch (building.Prop.StartState)
        {
            case ConstructionState.NeedActivation:
                SetBuildingState(building, new NeedActivationBuildingState(), MessengerMode.DontNotify);
                break;
            case ConstructionState.Construction:
                // With time 1000 and a construction time of 300, the building is due at 1300.
                var construction = new ConstructionBuildingState { EndTime = time + building.Prop.ConstructionTime };
                SetBuildingState(building, construction, MessengerMode.DontNotify);
                break;
            case ConstructionState.Completed:
                // This applies the effects at once, which is why AddBuilding skips its own
                // ApplyBuildingEffects for a completed building.
                CompleteBuilding(building, MessengerMode.DontNotify);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(building), $"Unknown start state '{building.Prop.StartState}'.");
        }
    }

    /// <param name="mode">Governs the state event only; rewards and effects always raise theirs.</param>
    public void CompleteBuilding(BuildingBase building, MessengerMode mode)
    {
        // The state must change first, because effects count by state: residents join the
        // population only under Completed. Effects counted under an earlier state are not
        // withdrawn here, so the caller has to do that beforehand.
        SetBuildingState(building, new CompletedBuildingState(), mode);
        PerformRewards(building.Prop.Rewards);
        ApplyBuildingEffects(building);
        OpenFeatureOf(building.Prop);
        AchievementInvokeBuildingConstructionFinished(building);
    }

    /// <summary>
    /// Population is counted by state, so a caller that changes the state of a counted building
    /// must withdraw its effects before this call and apply them after it.
    /// </summary>
    public void SetBuildingState(BuildingBase building, BuildingStateBase newState, MessengerMode mode)
    {
        building.State = newState;
        if (mode == MessengerMode.Notify)
            RaiseBuildingStateChanged(building);
    }

    private static FactoryProduction CreateProduction(FactoryBuildingProp factoryProp) =>
        new() { Prop = factoryProp.Production, BoxesCount = factoryProp.Production.StartBoxesCount };

    /// <summary>
    /// Reads the new state from the building, so it must run after the state is assigned.
    /// </summary>
    private void RaiseBuildingStateChanged(BuildingBase building) =>
        Messenger.InvokeBuildingStateChanged(
            Profile.City, new BuildingStateChangedArgs { Building = building, NewState = building.State });

    /// <summary>Some buildings open a feature whose record lives outside of them.</summary>
    private void OpenFeatureOf(BuildingBaseProp buildingProp)
    {
        // Types without a case open nothing, so there is no default that throws, unlike in
        // CreateBuilding.
        switch (buildingProp.Type)
        {
            case BuildingType.HouseOfLuck:
                CreateWheelOfLuck();
                break;
            case BuildingType.Market:
                CreateGlobalMarket();
                break;
            case BuildingType.Mine:
                CreateMineGame();
                break;
            case BuildingType.Port:
                CreatePort((PortBuildingProp)buildingProp);
                break;
        }
    }
}
