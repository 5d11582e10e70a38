namespace Hollowmere.Client.Assets;

// TODO: only what others call is here.
internal sealed class ObjectPoolManager : SceneSingleton<ObjectPoolManager>
{
    public T Pop<T>(string key = "") where T : Component, new() => Node.Spawn(key).Add<T>();

    public void Push<T>(T item, string key = "") where T : Component => item.Node.Destroy();
}
