namespace Garnock.Domain.Model.Data.Buildings;

/// <summary>A building that stands in the city or waits in its building storage.</summary>
public abstract class BuildingBase : IMapObject
{
    /// <summary>The left-bottom cell of the footprint, and the building's key in the city.</summary>
    public Point Point { get; set; }

    /// <summary>Turned by a quarter: the prototype's width and height swap.</summary>
    public bool Inverted { get; set; }

    public BuildingStateBase State { get; set; } = BuildingStateBase.NeedActivation;

    public BuildingBaseProp Prop { get; set; } = null!;

    /// <summary>The prototype's effects, then the building's own, as they are at the time of enumeration.</summary>
    public IEnumerable<EffectBase> GetEffects()
    {
        foreach (var effect in Prop.Effects)
            yield return effect;
        foreach (var effect in GetAdditionEffects())
            yield return effect;
    }

    public virtual IEnumerable<EffectBase> GetAdditionEffects() => [];
}
