/*
 * Carries calls to the publisher's advertising library and turns its text callbacks into typed
 * signals. Initialize must come first: until then the calls that go through Initialized are
 * dropped with a warning. The library reports by calling the public instance methods, which parse
 * the text and raise the static signals that the game listens to. Library, signals and reward
 * handlers live in one State service, so the static side and the callbacks share them. Motivated
 * rewards take a longer path: they are parsed, offered to the handlers, and removed from the
 * network only if accepted.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Hollowmere.Client.Services.Advertising;

/// <summary>
/// The callbacks cast the library's number straight to this type, so the order is part of the
/// protocol: 0 is ErrorNone and 4 is InternalError. Inserting a member in the middle would shift
/// the meaning of those after it.
/// </summary>
internal enum AdError
{
    ErrorNone,
    ErrorNoAds,
    ErrorNoFreeDiskSpace,
    ErrorNoConnectionToServer,
    InternalError,
}

/// <summary>A reward that the network grants for trying another app.</summary>
internal sealed record MotivatedRewardInfo(string RewardId, string AppName, int AmountOfReward);

/// <summary>
/// The bridge to the publisher's advertising library. The static members call the library, and the instance's methods are its
/// callbacks. The video events carry the placement's name.
/// </summary>
internal sealed class Quintelle : BridgeObject<Quintelle>
{
    /// <summary>
    /// These texts are the method names handed to the library, so their values must match what it
    /// understands, whatever the constants are called.
    /// </summary>
    public const string InitializeMethod = "initialize";
    public const string CacheVideoMethod = "cacheVideo";
    public const string IsReadyVideoMethod = "isReadyVideo";
    public const string ShowVideoMethod = "showVideo";
    public const string SetAppUserId = "setAppUserId";
    public const string RequestMotivatedRewardsMethod = "requestMotivatedRewards";
    public const string RemoveMotivatedRewardsMethod = "removeMotivatedRewards";
    public const string SetLogEnableMethod = "setLogEnable";

    /// <summary>
    /// Splits the fields of one reward: "r1&amp;arg=Chess&amp;arg=50" is id r1, app Chess and
    /// amount 50.
    /// </summary>
    private const string FieldSeparator = "&arg=";

    /// <summary>The last handler's answer says whether the rewards were taken, and may be removed.</summary>
    public static event Func<MotivatedRewardInfo[], bool> ReceiveMotivatedRewards
    {
        add => Shared.TakeRewards += value;
        remove => Shared.TakeRewards -= value;
    }

    /// <summary>
    /// Of() receives the name of the calling property as its key. Subscribers and the callback
    /// below both go through this property, and so reach the same signal.
    /// </summary>
    public static Signal<string> VideoDidCache => Shared.Of();
    public static Signal<string, AdError> VideoDidFailToLoad => Shared.VideoFailed;
    public static Signal<string> VideoWindowWillDisplay => Shared.Of();
    public static Signal<string> VideoWindowDidDisplay => Shared.Of();
    public static Signal<string> VideoDidDismiss => Shared.Of();
    public static Signal<string> VideoWindowWillClose => Shared.Of();
    public static Signal<string> VideoWindowDidClose => Shared.Of();
    public static Signal<string> VideoPostViewDidClick => Shared.Of();
    public static Signal<string> VideoReceiveReward => Shared.Of();
    public static Signal<AdError> FailedRequestMotivatedRewards => Shared.RewardsFailed;

    public static string AppUserId
    {
        set => Initialized()?.Call(SetAppUserId, value);
    }

    public static bool LogEnable
    {
        // Unlike the other calls, this one works before Initialize, by falling back to the current
        // library.
        set => (Shared.Library ?? OutsideSdks.Current.Quintelle).Call(SetLogEnableMethod, value);
    }

    private static State Shared => GameLoop.Service<State>();

    public static void Initialize(string appId)
    {
        GetInstance();
        Shared.Library = OutsideSdks.Current.Quintelle;
        Shared.Library.Call(InitializeMethod, appId);
    }

    public static void CacheVideo(string placementName) => Initialized()?.Call(CacheVideoMethod, placementName);

    public static void ShowVideo(string placementName) => Initialized()?.Call(ShowVideoMethod, placementName);

    /// <summary>
    /// Without a library the call yields null, and "is true" turns that, like any answer other than
    /// true, into false.
    /// </summary>
    public static bool IsReadyVideo(string placementName) => Initialized()?.Call(IsReadyVideoMethod, placementName) is true;

    public static void RequestMotivatedRewards() => Initialized()?.Call(RequestMotivatedRewardsMethod);

    public static void RemoveMotivatedRewards(string?[]? rewardIds)
    {
        // Empty ids are left out and the rest go as one text, an id to a line: a, null, b is sent
        // as "a\nb". A null or empty array sends nothing.
        if (Initialized() is { } library && rewardIds is { Length: > 0 })
            library.Call(RemoveMotivatedRewardsMethod, string.Join('\n', rewardIds.Where(id => !string.IsNullOrEmpty(id))));
    }

    public void videoDidCacheEvent(string placementName) => VideoDidCache.Raise(placementName);

    public void videoWindowWillDisplayEvent(string placementName) => VideoWindowWillDisplay.Raise(placementName);

    public void videoWindowDidDisplayEvent(string placementName) => VideoWindowDidDisplay.Raise(placementName);

    public void videoDidDismissEvent(string placementName) => VideoDidDismiss.Raise(placementName);

    public void videoWindowWillCloseEvent(string placementName) => VideoWindowWillClose.Raise(placementName);

    public void videoWindowDidCloseEvent(string placementName) => VideoWindowDidClose.Raise(placementName);

    public void videoPostViewDidClickEvent(string placementName) => VideoPostViewDidClick.Raise(placementName);

    public void videoReceiveRewardEvent(string placementName) => VideoReceiveReward.Raise(placementName);

    /// <param name="errorData">Two lines: the placement and the error's number.</param>
    public void videoDidFailToLoadEvent(string errorData)
    {
        // "34\n1" raises ErrorNoAds for placement 34. Text without exactly two lines, or with a
        // second line that isn't a number, raises nothing.
        if (errorData.Split('\n') is [var placementName, var code] && ParseNumber(code) is { } error)
            VideoDidFailToLoad.Raise(placementName, (AdError)error);
    }

    public void failedRequestMotivatedRewardsEvent(string error)
    {
        if (ParseNumber(error) is { } code)
            FailedRequestMotivatedRewards.Raise((AdError)code);
    }

    /// <param name="data">A line for each reward. One bad line spoils them all.</param>
    public void receiveMotivatedRewardsEvent(string? data)
    {
        // With no handler the rewards are neither parsed nor removed, since nobody has granted
        // them.
        if (Shared.RewardTakers is not { } takeRewards)
            return;

        try
        {
            if (string.IsNullOrEmpty(data))
            {
                // Nothing to take, so nothing to remove, whatever the answer.
                takeRewards([]);
                return;
            }

            // The whole array is parsed before a handler sees it, so a bad line can't leave the
            // rewards half granted. An exception from parsing or from a handler ends in the catch
            // below as InternalError.
            var rewards = Array.ConvertAll(data.Split('\n', StringSplitOptions.RemoveEmptyEntries), ParseReward);
            if (takeRewards(rewards))
                Acknowledge(rewards);
        }
        catch (Exception)
        {
            FailedRequestMotivatedRewards.Raise(AdError.InternalError);
        }
    }

    private static void Acknowledge(MotivatedRewardInfo[] rewards)
    {
        // By now the handlers have accepted the rewards. Caught here, a failed removal is only
        // logged; further up it would be announced as a failed request.
        try
        {
            RemoveMotivatedRewards(Array.ConvertAll(rewards, reward => reward.RewardId));
        }
        catch (Exception)
        {
            Log.Warning("[Quintelle][receiveMotivatedRewardsEvent] Error remove motivated rewards.");
        }
    }

    private static MotivatedRewardInfo ParseReward(string line) =>
        line.Split(FieldSeparator) is [var id, var app, var number] && ParseNumber(number) is { } amount
            ? new MotivatedRewardInfo(id, app, amount)
            : throw new FormatException("A reward has an id, an app and an amount.");

    /// <summary>
    /// Gives null for text that isn't a whole number or doesn't fit an int, so callers can tell a
    /// bad number from a real 0.
    /// </summary>
    private static int? ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Returns null before Initialize, which is why callers use "?." or a pattern. The compiler
    /// fills in the calling member's name, so the warning says which call came too early.
    /// </summary>
    private static INativeClass? Initialized([CallerMemberName] string operation = "")
    {
        if (Shared.Library is null)
            Log.Warning($"[Quintelle][{operation}] Error: First you need to call the method \"Initialize\"");
        return Shared.Library;
    }

    private sealed class State : EngineService
    {
        private readonly Dictionary<string, Signal<string>> _videoEvents = [];

        public INativeClass? Library { get; set; }

        // A field-like event, so that subscribing swaps the handlers atomically.
        public event Func<MotivatedRewardInfo[], bool>? TakeRewards;

        /// <summary>
        /// An event can be invoked only inside the type that declares it, so this hands its
        /// delegate to the bridge. It is null while nobody is subscribed.
        /// </summary>
        public Func<MotivatedRewardInfo[], bool>? RewardTakers => TakeRewards;

        public Signal<string, AdError> VideoFailed { get; } = new();

        public Signal<AdError> RewardsFailed { get; } = new();

        /// <summary>
        /// Creates the signal on first use and returns the same one for that name afterwards, so it
        /// doesn't matter whether the subscriber or the callback comes first.
        /// </summary>
        public Signal<string> Of([CallerMemberName] string videoEvent = "") =>
            _videoEvents.GetValueOrDefault(videoEvent) ?? (_videoEvents[videoEvent] = new Signal<string>());
    }
}
