namespace Hollowmere.Client.Assets;

// TODO: only what the landscape calls is here.
internal sealed class ExpansionAsset : Asset
{
    public Vector3 CleaningAvailableOffset { get; init; } = new(0, 0.72f, -0.1f);
}
