namespace Hollowmere.Client.Assets;

// TODO: only what the landscape calls is here.
internal static class ResourceManager
{
    public static T? LoadAsset<T>(string path) where T : class => Resources.Load<T>(path);
}
