namespace Hollowmere.Client.Assets;

// TODO: only what start-up calls is here.
internal sealed class Data
{
    public int ManagersCount => 1;

    public int ModelReadyManagersCount => 1;

    public int ViewReadyManagersCount => 1;

    /// <summary>Why a manager will never be ready; null while all is well.</summary>
    public string? Error => null;

    public T Get<T>() where T : new() => new();

    public void InitializeModel()
    {
        // TODO: not built yet.
    }

    public void InitializeView()
    {
        // TODO: not built yet.
    }
}
