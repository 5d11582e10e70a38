using Hollowmere.Client.Features.SideQuests;

namespace Hollowmere.Client.App.Events;

/// <summary>Where the map's input reports to: the player's own town, the global map, or a town that is being visited.</summary>
internal interface IMapClickerEventMessenger
{
    Signal<SceneObject, MapClickEventArgs> MapClicked { get; }
    Signal<SceneObject, SelectBuildingEventArgs> BuildingSelected { get; }
    Signal<SceneObject, SelectBuildingEventArgs> BuildingUnselected { get; }
    Signal<SceneObject, SelectExpansionEventArgs> ExpansionUnselected { get; }
    Signal<SceneObject, SelectExpansionEventArgs> ExpansionSelected { get; }
}

/// <summary>The events that happen in the client alone. Those of the rules are on <see cref="GameEvents"/>.</summary>
internal sealed class EventMessenger : EngineService, IMapClickerEventMessenger
{
    public static EventMessenger Instance => GameLoop.Service<EventMessenger>();

    /// <summary>Set once the player's state has arrived.</summary>
    public GameMessenger GameEvents { get; set; } = null!;

    public Signal<object> BuilderLaunched { get; } = new();
    public Signal<object> BuilderStopped { get; } = new();
    public Signal<SceneObject, MapClickEventArgs> MapClicked { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingSelected { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionSelected { get; } = new();

    public Signal<object?, RewardTakeEventArgs> RewardTaked { get; } = new();
    public Signal<RewardBase> RewardDeparted { get; } = new();
    public Signal<RewardBase> RewardArrived { get; } = new();
    public Signal<SceneObject?, WorldErrorEventArgs> WorldError { get; } = new();

    public Signal<CopterEventArgs> CopterStarted { get; } = new();
    public Signal CopterLandingStarted { get; } = new();
    public Signal<AchievementRewardEventArgs> AchievementRewardReceived { get; } = new();
    public Signal PortMapOpened { get; } = new();
    public Signal PortMapClosed { get; } = new();
    public Signal UserPictureChanged { get; } = new();
    public Signal<PlaneLoadedCargo> PlaneLoadedCargo { get; } = new();
    public Signal<CityEventArgs> CityChanged { get; } = new();
    public Signal<SideQuest> SideQuestStarted { get; } = new();
    public Signal<SideQuest> SideQuestEnded { get; } = new();
    public Signal GlobalMapOpened { get; } = new();
    public Signal GlobalMapClosed { get; } = new();
    public Signal<AdvertisementWatchedEventArgs> AdvertisementWatched { get; } = new();
    public Signal<FactoryUpgradedEventArgs> FactoryUpgraded { get; } = new();

    // With the analytics id and name of the step.
    public Signal<int, string> TutorialStarted { get; } = new();
    public Signal<int, string> TutorialFinished { get; } = new();

    /// <summary>After a restart nobody who listened is left; this keeps a forgotten subscription from holding on to a whole scene.</summary>
    public void DropSubscribers()
    {
        foreach (var property in typeof(EventMessenger).GetProperties())
            (property.GetValue(this) as SignalBase)?.Clear();
    }
}
