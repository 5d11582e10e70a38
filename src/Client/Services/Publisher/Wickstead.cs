namespace Hollowmere.Client.Services.Publisher;

// TODO: only what start-up calls is here.
internal static class Wickstead
{
    public static void InitFAQ()
    {
        // TODO: not built yet.
    }
}
