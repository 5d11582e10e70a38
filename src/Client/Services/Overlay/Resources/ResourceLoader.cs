using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Resources;

/// <summary>Loads each template once; later callers get the same promise, which may be resolved already.</summary>
internal sealed class ResourceLoader(IResourceMapper mapper)
{
    private readonly Dictionary<string, ResourceLoadAsyncRequest<Node>> _requests = [];

    public IPromise<Node?> LoadAsync(string key)
    {
        if (_requests.TryGetValue(key, out var existing))
            return existing;

        var request = _requests[key] = new ResourceLoadAsyncRequest<Node>(mapper.GetResourcePath(key));
        request.Load();
        return request;
    }
}

/// <summary>Resolves with the asset, or with null when there is none of that type. It is never rejected.</summary>
internal sealed class ResourceLoadAsyncRequest<T>(string path) : Promise<T?> where T : class
{
    public string Path { get; } = path;

    public void Load()
    {
        var loading = Kelvane.Engine.Resources.LoadAsync<T>(Path);
        loading.Completed += OnCompleted;

        void OnCompleted(T? asset)
        {
            loading.Completed -= OnCompleted;
            Resolve(asset);
        }
    }
}
