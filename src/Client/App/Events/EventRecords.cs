/*
 * Carries the details of client-side events from the code that raises them, through the signals of
 * EventMessenger, to the listeners. These are plain data holders without checks of their own.
 * Apart from the advertisement record they have open setters, so a listener that changes one
 * changes it for whoever else holds the same object.
 */
namespace Hollowmere.Client.App.Events;

/// <summary>
/// SingleTap is the zero value, so event data whose click type was never set reads as a single tap.
/// </summary>
internal enum ClickType
{
    SingleTap,
    DoubleTap,
    LongPress,
    SoftPress,
}

internal sealed class MapClickEventArgs
{
    public Vector3 Position { get; set; }
    public Point Point { get; set; }
    public ClickType Type { get; set; }
}

/// <summary>
/// The compiler demands a Building from whoever creates this; Point and ClickType silently keep
/// their defaults when left out.
/// </summary>
internal sealed class SelectBuildingEventArgs
{
    public Point Point { get; set; }
    public required BuildingBase Building { get; set; }
    public ClickType ClickType { get; set; }
}

internal sealed class SelectExpansionEventArgs
{
    public Point Point { get; set; }
    public required ExpansionObject ExpansionObject { get; set; }
}

/// <summary>A reward taken on the map has a world position; one taken in the interface has a canvas position.</summary>
internal sealed class RewardTakeEventArgs
{
    public Vector3? WorldPosition { get; set; }
    public Vector2? CanvasPosition { get; set; }
    /// <summary>
    /// Empty rather than null by default, so a listener can loop over it without a check.
    /// </summary>
    public RewardBase[] Rewards { get; set; } = [];
    public BuildingBase? Building { get; set; }

    // The three ids are for the analytics.
    public string? SourceId { get; set; }
    public string? ItemId { get; set; }
    public string? StorageRootId { get; set; }

    public bool ByTransaction { get; set; }

    public bool ByOffer { get; set; }
}

internal sealed class WorldErrorEventArgs
{
    public Vector3? WorldPosition { get; set; }
    public Vector3? CanvasPosition { get; set; }
    public string Tooltip { get; set; } = "";
    public WorldErrorManager.ErrorType ErrorType { get; set; }
}

/// <summary>
/// Either building may be null, so a listener has to check before using one.
/// </summary>
internal sealed class CopterEventArgs
{
    public BuildingBase? Sender { get; set; }
    public BuildingBase? Customer { get; set; }
}

internal sealed class PlaneLoadedCargo
{
    public int CargoIndex { get; set; }
}

internal sealed class CityEventArgs
{
    /// <summary>Whose city is now shown.</summary>
    public required UserProfile Profile { get; set; }
}

internal sealed class AchievementRewardEventArgs
{
    public RewardBase[] Rewards { get; set; } = [];
    public string AchievementName { get; set; } = "";
}

/// <summary>
/// Prop alone must be given; a characteristic, value or level left out reads as its zero value.
/// </summary>
internal sealed class FactoryUpgradedEventArgs
{
    public required BuildingBaseProp Prop { get; set; }
    public BuildingUpgradeCharacteristic CharacteristicType { get; set; }
    public int CharacteristicValue { get; set; }
    public int Level { get; set; }
}

/// <param name="Successfull">1 when the video was watched to its end, else 0.</param>
internal sealed record AdvertisementWatchedEventArgs(
    int Successfull, AdvertisementSourceType SourceType, string? TriggerId, string? AdMediaSource, int BonusMinutes, int LeftMinutes);
