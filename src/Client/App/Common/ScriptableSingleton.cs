namespace Hollowmere.Client.App.Common;

/// <summary>A record that exists once: the resource "Data/" followed by its type's name, or an empty one if there is none.</summary>
internal abstract class ScriptableSingleton<T> : Asset where T : ScriptableSingleton<T>, new()
{
    public const string FOLDER_NAME = "Data";

    public static T Instance => Init();

    public static T Init()
    {
        var slot = GameLoop.Service<Slot>();
        if (slot.Instance is not { IsUnloaded: false })
            slot.Instance = Resources.Load<T>($"{FOLDER_NAME}/{typeof(T).Name}") ?? new T();
        return slot.Instance;
    }

    private sealed class Slot : EngineService
    {
        public T? Instance { get; set; }
    }
}
