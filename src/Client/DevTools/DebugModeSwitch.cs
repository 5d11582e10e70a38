namespace Hollowmere.Client.DevTools;

// TODO: only what start-up calls is here.
internal sealed class DebugModeSwitch : Component
{
    public static bool IsDebug => false;
}
