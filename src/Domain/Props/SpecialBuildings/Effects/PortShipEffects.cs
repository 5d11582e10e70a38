/*
 * Defines the effects that a port ship can have on its expeditions: more products, a better chance
 * of products, faster delivery or a chance of a chest. Each effect pairs a fixed Type with one
 * number. Chances and the time factor are fractions, which the texts multiply by 100, while the
 * product count is a plain number.
 */
namespace Garnock.Domain.Props.SpecialBuildings.Effects;

public enum PortShipEffectType
{
    AddProductCount = 1,
    AddProductChance = 2,
    AccelerateDelivery = 3,
    ChestChance = 4,
}

public abstract class PortShipEffectBase
{
    public abstract PortShipEffectType Type { get; }
}

public sealed class AddProductCountPortShipEffect : PortShipEffectBase
{
    public int Count { get; internal set; }

    public override PortShipEffectType Type => PortShipEffectType.AddProductCount;

    public override string ToString() => $"{Type}: +{Count}";
}

public sealed class AddProductChancePortShipEffect : PortShipEffectBase
{
    public double Chance { get; internal set; }

    public override PortShipEffectType Type => PortShipEffectType.AddProductChance;

    /// <summary>
    /// A Chance of 0.25 reads "AddProductChance: +25%", so store 0.25 and not 25.
    /// </summary>
    public override string ToString() => $"{Type}: +{Chance * 100}%";
}

public sealed class AccelerateDeliveryPortShipEffect : PortShipEffectBase
{
    /// <summary>The share of the expedition's time that is saved.</summary>
    public double Factor { get; internal set; }

    public override PortShipEffectType Type => PortShipEffectType.AccelerateDelivery;

    /// <summary>
    /// A Factor of 0.2 reads "AccelerateDelivery: 20%" and means that an expedition of 100 minutes
    /// takes 80.
    /// </summary>
    public override string ToString() => $"{Type}: {Factor * 100}%";
}

public sealed class ChestChancePortShipEffect : PortShipEffectBase
{
    public double Chance { get; internal set; }

    public override PortShipEffectType Type => PortShipEffectType.ChestChance;

    public override string ToString() => $"{Type}: +{Chance * 100}%";
}
