/*
 * Models what a building gives the city as small data classes under one base. Each subclass fixes
 * its Type and carries just the values that effect needs; nothing here applies an effect, so that
 * is left to code that reads these objects.
 */
namespace Garnock.Domain.Props.Effects;

/// <summary>
/// Numbering starts at 1, so a default value of 0 matches no effect.
/// </summary>
public enum EffectType
{
    ExpandBarnEffect = 1,
    AddMaxPopulation = 2,
    AddPopulation = 3,
    CopterCustomer = 4,
    ActivatePlane = 5,
}

/// <summary>Something that a standing building does to the city.</summary>
public abstract class EffectBase
{
    public abstract EffectType Type { get; }

    public override string ToString() => Type.ToString();
}

public sealed class ExpandBarnEffect : EffectBase
{
    public StorageType StorageType { get; internal set; }
    public int Capacity { get; internal set; }

    public override EffectType Type => EffectType.ExpandBarnEffect;

    public override string ToString() => $"Expand barn: {Capacity}";
}

public sealed class AddMaxPopulationEffect : EffectBase
{
    public int MaxPopulation { get; internal set; }

    public override EffectType Type => EffectType.AddMaxPopulation;

    public override string ToString() => $"Add max population: {MaxPopulation}";
}

public sealed class AddPopulationEffect : EffectBase
{
    public int Population { get; internal set; }

    public override EffectType Type => EffectType.AddPopulation;

    public override string ToString() => $"Add population: {Population}";
}

public sealed class CopterCustomerEffect : EffectBase
{
    /// <summary>
    /// Must be assigned before use; ToString below reads its name and would throw on null.
    /// </summary>
    public CopterCustomerProp Customer { get; internal set; } = null!;

    public override EffectType Type => EffectType.CopterCustomer;

    public override string ToString() => $"Copter customer: {Customer.Name}";
}

public sealed class ActivatePlaneEffect : EffectBase
{
    /// <summary>
    /// This effect has no parameters, so its type alone says everything.
    /// </summary>
    public override EffectType Type => EffectType.ActivatePlane;

    public override string ToString() => "Activate plane";
}
