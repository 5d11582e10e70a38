namespace Garnock.Domain.Model.Data.Misc;

/// <summary>How many generators were made for each purpose. It is stored, so that the server derives the same seeds.</summary>
public sealed class RandomSeeds
{
    public SlotDictionary<RandomType, int> Seeds { get; set; } = [];
}
