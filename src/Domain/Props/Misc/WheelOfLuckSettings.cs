/*
 * Holds the free spin interval, the cash price of a spin and the chests behind the wheel's slots.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class WheelOfLuckSettings
{
    public int FreeSpinInterval { get; internal set; }
    public int SpinCashPrice { get; internal set; }
    public PrivateList<RewardChest> SlotGenerators { get; internal set; } = [];
}
