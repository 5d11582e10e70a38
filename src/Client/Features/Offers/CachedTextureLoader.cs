namespace Hollowmere.Client.Features.Offers;

// TODO: only what start-up calls is here.
internal static class CachedTextureLoader
{
    public static void PreloadIapIcons()
    {
        // TODO: not built yet.
    }
}
