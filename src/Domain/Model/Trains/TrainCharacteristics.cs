namespace Garnock.Domain.Model.Data.Trains;

/// <summary>A train's upgrade levels. They come with the player state; no rule raises them.</summary>
public sealed class TrainCharacteristics
{
    /// <summary>A missing characteristic is at level 0.</summary>
    public OrderedDictionary<TrainCharacteristicType, int> Values { get; set; } = [];

    public int Level => Values.Values.Sum();
}
