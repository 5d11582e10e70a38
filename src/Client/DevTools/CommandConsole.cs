namespace Hollowmere.Client.DevTools;

// TODO: only what start-up calls is here.
internal sealed class CommandConsole : Component;
