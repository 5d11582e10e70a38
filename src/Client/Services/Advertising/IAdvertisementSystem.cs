namespace Hollowmere.Client.Services.Advertising;

/// <summary>
/// One network of rewarded videos. A placement is named by its key: 1 for the van's video, else its type plus 1.
/// </summary>
internal interface IAdvertisementSystem
{
    /// <summary>The lowest is asked first.</summary>
    int Priority { get; }

    /// <summary>As the analytics report it.</summary>
    string SystemName { get; }

    /// <summary>Set before <see cref="Init"/>, which adds the van's video.</summary>
    OrderedDictionary<int, PlatformPlacement> PlacementsDictionary { get; set; }

    void Init(Action<int> rewardCompleted, Action rewardFailed, Action videoClosed, string userID);

    bool IsReady(int id);

    void ShowRewardVideo(int id);
}

/// <summary>A placement's names in a network. The desktop goes by those of Android.</summary>
internal readonly record struct PlatformPlacement(string AndroidId, string IosId)
{
    public PlatformPlacement(string name) : this(name, name)
    {
    }

    public string GetActualPlacement() => OperatingSystem.IsIOS() ? IosId : AndroidId;
}

internal static class AdvertisementSystemExtensions
{
    public static string NameOf(this IAdvertisementSystem system, int id) => system.PlacementsDictionary[id].GetActualPlacement();

    /// <returns>0 for an unknown name.</returns>
    public static int KeyOf(this IAdvertisementSystem system, string name) =>
        system.PlacementsDictionary.FirstOrDefault(entry => entry.Value.GetActualPlacement() == name).Key;
}
