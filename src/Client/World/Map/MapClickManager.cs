namespace Hollowmere.Client.World.Map;

// TODO: only what start-up calls is here.
internal sealed class MapClickManager : SceneSingleton<MapClickManager>
{
    public Garnock.Domain.Model.Data.Map? Map { get; set; }
}
