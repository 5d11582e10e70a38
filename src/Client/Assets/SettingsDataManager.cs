namespace Hollowmere.Client.Assets;

// TODO: only what start-up calls is here.
internal sealed class SettingsDataManager
{
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? settings) where T : class => (settings = null) is not null;
}
