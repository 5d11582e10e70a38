namespace Hollowmere.Client.World.Actors.Trains;

// TODO: not built yet; their templates are "HomeTrain" and "ForeignerTrain".
internal sealed class HomeTrainController : Component;

internal sealed class ForeignerTrainController : Component;
