/*
 * Keeps one settings asset per runtime type: TryGet matches the exact type, so asking for a base
 * type finds nothing, and two assets of one type make ToDictionary throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Assets.Registry;

internal sealed class SettingsDataManager(Data data) : DataManager<Asset>(data, CollectionPath)
{
    public const string CollectionPath = "Assets/GameResources/Data/Settings/assets.asset";

    private Dictionary<Type, Asset> _settings = [];

    public bool TryGet<T>([NotNullWhen(true)] out T? settings) where T : Asset =>
        (settings = _settings.GetValueOrDefault(typeof(T)) as T) is not null;

    protected override void InitModelInternal() => _settings = LoadedAssets.ToDictionary(asset => asset.GetType());
}
