namespace Hollowmere.Client.Services.Advertising;

// TODO: only what the town calls is here.
internal sealed class AccelerationForAdsContent
{
    public CommandBase? commandBase { get; set; }
    public Func<ActionResult>? callback { get; set; }
    public AdvertisementSourceType SourceType { get; set; }
    public string? TriggerId { get; set; }
    public Func<int>? TimeLeftAfterAccelerationFunc { get; set; }
    public AdsPlacementType AdsType { get; set; }
}
