namespace Hollowmere.Client.Assets;

// TODO: only what start-up calls is here.
internal static class AtlasUtility
{
    public static void Preload()
    {
        // TODO: not built yet.
    }

    public static void CheckAfterReloading()
    {
        // TODO: not built yet.
    }
}
