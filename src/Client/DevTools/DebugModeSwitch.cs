namespace Hollowmere.Client.DevTools;

// TODO: only what start-up calls is here.
internal sealed class DebugModeSwitch : Component
{
    public static bool IsDebug => false;

    public static void ClickFirstButton()
    {
        // TODO: not built yet.
    }

    public static void ClickSecondButton()
    {
        // TODO: not built yet.
    }

    public static void ClickThirdButton()
    {
        // TODO: not built yet.
    }
}
