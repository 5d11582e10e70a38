/*
 * Carries one movement of a currency or product as plain properties. toCustomParams turns them
 * into named parameters, which Wickstead.ProductMovement sends as the event
 * "EventsProductMovement".
 */
namespace Hollowmere.Client.Services.Publisher;

/// <summary>A currency or product that came to the player or left them.</summary>
internal sealed class ProductMovementInfo
{
    public string? ProductType { get; set; }

    public long ProductAmount { get; set; }

    public long ProductBalance { get; set; }

    public string? Action { get; set; }

    public string? TriggerId { get; set; }

    public string? TriggerSourceId { get; set; }

    public long UserCost { get; set; }

    public int LevelId { get; set; }

    /// <summary>Left out of the parameters while it is <see cref="LevelAttemptInfo.Unset"/>.</summary>
    public int SecondaryLevelId { get; set; } = LevelAttemptInfo.Unset;

    public int BundleVersion { get; set; }

    public bool IsDepositorClient { get; set; }

    /// <summary>
    /// Builds a new set from the current values at each call, so a property changed afterwards does
    /// not reach an earlier result. The keys are literals: renaming a property leaves the event's
    /// parameter as it is. Numbers that nobody set go out as 0, with SecondaryLevelId the
    /// exception.
    /// </summary>
    public CustomParams toCustomParams()
    {
        var parameters = new CustomParams();
        parameters.PutString("ProductType", ProductType);
        parameters.PutLong("ProductAmount", ProductAmount);
        parameters.PutLong("ProductBalance", ProductBalance);
        parameters.PutString("Action", Action);
        parameters.PutString("TriggerId", TriggerId);
        parameters.PutString("TriggerSourceId", TriggerSourceId);
        parameters.PutLong("UserCost", UserCost);
        parameters.PutInt("LevelId", LevelId);
        parameters.PutInt("BundleVer", BundleVersion);
        parameters.PutBool("IsDepositorClient", IsDepositorClient);
        LevelAttemptInfo.PutDefault(parameters, "SecondaryLevelId", SecondaryLevelId);
        return parameters;
    }
}
