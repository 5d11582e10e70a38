namespace Garnock.Utilities.Randoms;

/// <summary>A configuration item that can be drawn in a raffle.</summary>
public interface IRandomGenerator
{
    int Weight { get; }
}
