namespace Hollowmere.Client.Services.Publisher;

/// <summary>A library of the platform whose functions are called by name.</summary>
internal interface INativeClass
{
    object? Call(string method, params object?[] arguments);
}

/// <summary>The persistent node, named after its type, to which such a library sends its callbacks.</summary>
internal abstract class BridgeObject<T> : SceneSingleton<T> where T : BridgeObject<T>
{
    public static T GetInstance() => CreateInstance(dontDestroyOnLoad: true);

    protected override void OnCreate()
    {
        if (HasInstance && Instance != this)
            Log.Warning($"[{typeof(T).Name}] There is a bridge object already: the duplicate is destroyed.");
        base.OnCreate();
    }

    protected override void Init() => Node.MakePersistent();
}
