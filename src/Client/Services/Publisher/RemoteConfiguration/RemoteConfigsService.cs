/*
 * Owns the configuration in force and moves it between the preferences, the server and the
 * publisher's library. Init loads the stored state, Fetch posts the filters together with the
 * service's own keys, and OnFetchRemoteConfigs stores the answer and raises FetchCompleted. An A/B
 * assignment from the server first waits in _newAbConfig and takes effect when ApplyAb is called.
 * SetSync and SetAbConfig change memory and preferences together, and a change of the assignment
 * is also reported to Wickstead.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Publisher.RemoteConfiguration;

internal sealed class RemoteConfigsService : EngineService
{
    private string _applicationVersion = "";
    /// <summary>
    /// Held in memory only, from the answer until ApplyAb or a later answer that isn't marked Keep.
    /// </summary>
    private AbConfig? _newAbConfig;
    private RuntimeConfig _runtimeConfig;

    public Signal<ConfigResponse> FetchCompleted { get; } = new();

    public bool IsInitialized { get; private set; }

    public RuntimeConfig GetRuntimeConfig() => _runtimeConfig;

    public void Init(string applicationVersion)
    {
        if (IsInitialized)
        {
            RemoteConfigsDebug.currentLogger?.LogError("Remote Configs has been already initialized");
            return;
        }

        _applicationVersion = applicationVersion;
        _runtimeConfig = new RuntimeConfig(
            ConfigsLocalStorage.GetSyncValue(),
            ConfigsLocalStorage.GetAb(),
            ConfigOrigin.Cached,
            ConfigsLocalStorage.GetConfigs());
        ReportAb();
        IsInitialized = true;
        // Before AppOpen the report above only logs a warning, so it is repeated when the library
        // has started.
        if (!Wickstead.IsInitialized)
            Wickstead.Initialize.Add(_ => ReportAb());

        var (sync, ab, _, configs) = _runtimeConfig;
        RemoteConfigsDebug.currentLogger?.LogDebug($"Iitialize\nsync = {sync}\nab = {SdkJson.Write(ab?.data)}\nconfigs = {SdkJson.Write(configs)}");
    }

    public void Fetch(ConfigFilters filters)
    {
        var settings = PellicorSettings.Instance;
        // This is the caller's own map: the entries below overwrite equal keys in it and stay
        // there after the call.
        var body = filters.map;
        body["#"] = settings.ApplicationId;
        body["$"] = _runtimeConfig.sync;
        body["v"] = _applicationVersion;
        body["p"] = Wickstead.GetPlatformId();
        // A filter object that served an earlier fetch may still hold a group that the player has
        // left since.
        body.Remove("ab");
        if (_runtimeConfig.ab is { } ab)
            body["ab"] = ab.GetGroupId();

        var url = settings.IsProduction ? RemoteConfigsConstants.PROD_SERVER_URL : RemoteConfigsConstants.TEST_SERVER_URL;
        new ServerPostRequest<object, FetchConfigsResponseData>(url, body, Wickstead.UserAgent, RemoteConfigsDebug.currentLogger)
            .Send().Done(OnFetchRemoteConfigs);
    }

    /// <summary>Puts an assignment in force without storing it.</summary>
    public void SetAbConfigRuntime(AbConfig? abConfig)
    {
        _runtimeConfig = _runtimeConfig with { ab = abConfig };
        ReportAb();
    }

    public void ApplyAb()
    {
        if (_newAbConfig is not { } pending)
            return;

        SetAbConfig(pending);
        _newAbConfig = null;
        RemoteConfigsDebug.currentLogger?.LogDebug($"Apply new A/B\nab = {SdkJson.Write(pending.data)}");
    }

    public void ResetAb()
    {
        SetAbConfig(null);
        RemoteConfigsDebug.currentLogger?.LogDebug("Reset A/B");
    }

    /// <summary>The values that are in memory stay until the next start.</summary>
    public void ResetAll()
    {
        SetSync(0, ConfigOrigin.Default);
        SetAbConfig(null);
        ConfigsLocalStorage.SaveConfigs(null);
        RemoteConfigsDebug.currentLogger?.LogDebug("Reset All");
    }

    private void OnFetchRemoteConfigs(ServerResponse<FetchConfigsResponseData> response)
    {
        if (response.data is not { } answer)
        {
            FetchCompleted.Raise(new ConfigResponse(success: false, null, ConfigResponseFlags.None));
            return;
        }

        SetSync(answer.sync, ConfigOrigin.Remote);
        Merge(answer.newConfigs);
        // An answer marked Keep leaves both the assignment in force and the waiting one untouched.
        // Otherwise the old assignment ends at once, and the new one, if any, waits for ApplyAb.
        if (!answer.flags.IsKeep())
        {
            _newAbConfig = answer.ab is null ? null : new AbConfig(answer.ab);
            SetAbConfig(null);
        }

        FetchCompleted.Raise(new ConfigResponse(success: true, _newAbConfig, answer.flags));
    }

    private void Merge(ConfigValues? newConfigs)
    {
        // With {a: 1, b: 2} held and {b: 3} received, the result is {a: 1, b: 3}: keys that the
        // answer doesn't name keep their values.
        if (_runtimeConfig.configs is { } held)
        {
            foreach (var (key, value) in newConfigs ?? [])
                held[key] = value;
        }
        else
        {
            _runtimeConfig = _runtimeConfig with { configs = newConfigs };
        }

        ConfigsLocalStorage.SaveConfigs(_runtimeConfig.configs);
    }

    private void SetSync(ulong sync, ConfigOrigin origin)
    {
        // The origin is not stored; after a restart Init sets it to Cached.
        _runtimeConfig = _runtimeConfig with { sync = sync, origin = origin };
        ConfigsLocalStorage.SaveSyncValue(sync);
    }

    private void SetAbConfig(AbConfig? abConfig)
    {
        SetAbConfigRuntime(abConfig);
        ConfigsLocalStorage.SaveAb(abConfig);
    }

    /// <summary>
    /// Without an assignment both ids go out as 0.
    /// </summary>
    private void ReportAb() => Wickstead.SetAbInfo(_runtimeConfig.ab?.GetId() ?? 0, _runtimeConfig.ab?.GetGroupId() ?? 0);
}
