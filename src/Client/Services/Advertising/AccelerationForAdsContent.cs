namespace Hollowmere.Client.Services.Advertising;

/// <summary>What a window wants done once the player has watched a video.</summary>
internal sealed class AccelerationForAdsContent
{
    /// <summary>Sent if <see cref="callback"/> succeeds.</summary>
    public CommandBase? commandBase { get; set; }

    /// <summary>Runs the rule.</summary>
    public Func<ActionResult>? callback { get; set; }

    /// <summary>The wheel spins by itself, on <see cref="AdvertisementManager.CanStartSpinWheelOfFortune"/>.</summary>
    public bool isWheelOfFortune { get; set; }

    public AdvertisementSourceType SourceType { get; set; }

    /// <summary>What is accelerated, for the analytics.</summary>
    public string? TriggerId { get; set; }

    /// <summary>The timer's seconds. Despite the name, it is asked just before the acceleration.</summary>
    public Func<int>? TimeLeftAfterAccelerationFunc { get; set; }

    public int TimeLeftBeforeAcceleration { get; set; }

    public AdsPlacementType AdsType { get; set; }
}
