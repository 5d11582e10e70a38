namespace Garnock.Domain.Model.Data.Buildings;

/// <summary>A storage building. Its level sets the capacity of the storage that its prototype names.</summary>
public sealed class BarnBuilding : BuildingBase
{
    public int Level { get; set; } = 1;

    public override IEnumerable<EffectBase> GetAdditionEffects()
    {
        var prop = (BarnBuildingProp)Prop;
        if (!prop.Levels.TryGetValue(Level, out var level))
            throw new KeyNotFoundException($"Barn level '{Level}' not exists.");

        yield return new ExpandBarnEffect { StorageType = prop.StorageType, Capacity = level.Capacity };
    }
}
