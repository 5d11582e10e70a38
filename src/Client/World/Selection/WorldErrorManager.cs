namespace Hollowmere.Client.World.Selection;

// TODO: only what start-up calls is here.
internal sealed class WorldErrorManager : Component
{
    public enum ErrorType
    {
        World,
        UI,
    }
}
