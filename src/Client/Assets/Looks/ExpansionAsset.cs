namespace Hollowmere.Client.Assets.Looks;

/// <summary>How a plot of land looks in each of its states.</summary>
internal sealed class ExpansionAsset : Asset
{
    public required int Id { get; init; }

    /// <summary>Where the sign stands that offers it for clearing.</summary>
    public Vector3 CleaningAvailableOffset { get; init; }

    public required Node IdlePrefab { get; init; }

    public required Node CleaningAvailablePrefab { get; init; }

    public required Node CleaningPrefab { get; init; }

    public required Node CleaningEndedPrefab { get; init; }
}
