namespace Hollowmere.Client.World.Actors.Indicators;

// TODO: only what start-up calls is here.
internal sealed class ContractReadyIndicatorManager : Component;
