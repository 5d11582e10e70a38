namespace Garnock.Domain.Game;

// What effects add up to is never stored. Each building in the city counts once, under its state, and a stored one not at
// all: whatever changes a building's state or takes it off the map must keep to that, or a reload would change the town.
public sealed partial class GameUtils
{
    /// <summary>The value is the sign of the change.</summary>
    public enum UpdateEffectMode
    {
        Apply = 1,
        Refuse = -1,
    }

    public void ApplyBuildingEffects(BuildingBase building)
    {
        foreach (var effect in building.GetEffects())
            ApplyEffect(effect, building.State.Type, UpdateEffectMode.Apply);
        RecollectCopterCustomers(building, UpdateEffectMode.Apply);
    }

    public void RefuseBuildingEffects(BuildingBase building)
    {
        foreach (var effect in building.GetEffects())
            ApplyEffect(effect, building.State.Type, UpdateEffectMode.Refuse);
        RecollectCopterCustomers(building, UpdateEffectMode.Refuse);
    }

    /// <summary>Leaves the population as it is and puts a barn's current capacity in place.</summary>
    public void UpdateBuildingEffects(BuildingBase building)
    {
        foreach (var effect in building.GetEffects())
        {
            ApplyEffect(effect, building.State.Type, UpdateEffectMode.Refuse);
            ApplyEffect(effect, building.State.Type, UpdateEffectMode.Apply);
        }

        RecollectCopterCustomers(building, UpdateEffectMode.Apply);
    }

    public void ApplyEffect(EffectBase effect, BuildingStateType buildingState, UpdateEffectMode mode)
    {
        switch (effect.Type)
        {
            case EffectType.ExpandBarnEffect:
                ProcessExpandBarnEffect(effect, BuildingStateType.Empty, mode);
                break;
            case EffectType.AddMaxPopulation:
                ProcessAddMaxPopulationEffect(effect, buildingState, mode);
                break;
            case EffectType.AddPopulation:
                ProcessAddPopulationEffect(effect, buildingState, mode);
                break;
            case EffectType.CopterCustomer:
                ProcessCopterCustomerEffect(effect, buildingState, mode);
                break;
            case EffectType.ActivatePlane:
                ProcessActivatePlaneEffect(effect, buildingState, mode);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(effect), $"Effect '{effect.Type}' has no handler.");
        }
    }

    /// <summary>Replaces the storage's capacity, in any building state. Withdrawing the effect takes no room away.</summary>
    public void ProcessExpandBarnEffect(EffectBase effectBase, BuildingStateType buildingState, UpdateEffectMode mode)
    {
        var effect = (ExpandBarnEffect)effectBase;
        if (mode == UpdateEffectMode.Apply)
            SetStorageCapacity(effect.StorageType, effect.Capacity, MessengerMode.Notify);
    }

    public void ProcessAddMaxPopulationEffect(EffectBase effectBase, BuildingStateType buildingState, UpdateEffectMode mode) =>
        CountMaxPopulation((AddMaxPopulationEffect)effectBase, buildingState, mode, MessengerMode.Notify);

    public void ProcessAddPopulationEffect(EffectBase effectBase, BuildingStateType buildingState, UpdateEffectMode mode) =>
        CountPopulation((AddPopulationEffect)effectBase, buildingState, mode, MessengerMode.Notify);

    /// <summary>Each effect is tested by itself against the city as it is now.</summary>
    public List<EffectBase> GetFailedBuildigEffects(IEnumerable<EffectBase> effects) =>
        [.. effects.Where(effect => !IsEffectAvailable(effect))];

    public bool IsEffectAvailable(EffectBase effectBase) =>
        effectBase.Type != EffectType.AddPopulation || IsAddPopulationEffectAvailable(effectBase);
}
