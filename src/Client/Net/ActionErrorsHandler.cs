namespace Hollowmere.Client.Net;

// TODO: only what start-up calls is here.
internal sealed class ActionErrorsHandler : SceneSingleton<ActionErrorsHandler>;
