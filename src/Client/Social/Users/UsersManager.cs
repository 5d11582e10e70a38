namespace Hollowmere.Client.Social.Users;

/// <summary>The cache of other players' cards. Requests that come close together go to the server as one.</summary>
internal sealed partial class UsersManager
{
    private const float REQUEST_DEFAULT_DELAY = 3;

    private readonly Dictionary<int, UserInfo> _cachedUserInfos = [];
    private readonly HashSet<int> _idsForRequest = [];
    private readonly HashSet<int> _waitingIds = [];
    private readonly List<RequestData> _pendingRequests = [];
    private bool _newIdsRequest;
    private float _timer;

    public UsersManager()
    {
        Root.serverAPI.UserInfosObtained.Add(OnUserInfosObtained);
        Root.socketServer.FriendshipCommandReceiveEvent.Add(OnFriendshipCommandReceive);
        Root.socketServer.GlobalMarketCommandReceiveEvent.Add(GlobalMarketCommandReceive);
    }

    public Signal<IReadOnlyCollection<UserInfo>> UsersInfoObtained { get; } = new();

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Calls back with a card for each id, in their order: at once if all are known, else when the server has answered.
    /// </summary>
    public void GetUsersInfo(int[] ids, Action<UserInfo[]>? callback, bool immediately = false)
    {
        var request = new RequestData(ids, callback);
        if (TryServe(request))
            return;

        _idsForRequest.UnionWith(ids.Where(id => !_cachedUserInfos.ContainsKey(id) && !_waitingIds.Contains(id)));
        _pendingRequests.Add(request);
        if (immediately)
            SendRequestNow();
        else
            _newIdsRequest = true;
    }

    public void GetUsersInfoImmediately(int[] ids, Action<UserInfo[]>? callback) =>
        GetUsersInfo(ids, callback, immediately: true);

    public string GetUserCityName(int id) => _cachedUserInfos.TryGetValue(id, out var card) ? card.CityName : $"City {id}";

    public void RemoveFromCache(int id)
    {
        _cachedUserInfos.Remove(id);
        _waitingIds.Remove(id);

        // Whoever still waits had counted on this card.
        if (_pendingRequests.Any(request => request.RequestIds.Contains(id)))
            GetUsersInfo([id], callback: null);
    }

    public void Update()
    {
        if (!_newIdsRequest)
            return;

        _timer += Time.Delta;
        if (_timer >= REQUEST_DEFAULT_DELAY)
            SendRequestNow();
    }

    public void SendRequestNow()
    {
        _timer = 0;
        _newIdsRequest = false;
        if (_idsForRequest.Count == 0)
            return;

        Root.serverAPI.Send(new GetUserInfosCommand { UserIds = [.. _idsForRequest] });
        Root.serverAPI.FlushCommands(sendToMemory: false, removeFromList: true);
        _waitingIds.UnionWith(_idsForRequest);
        _idsForRequest.Clear();
    }

    private void OnUserInfosObtained(UserInfosObtainedEvent answer)
    {
        foreach (var card in answer.UserInfos)
            _cachedUserInfos[card.UserId] = card;

        // A callback may ask again, so the list is searched anew after each.
        while (_pendingRequests.FindIndex(IsKnown) is var index and >= 0)
        {
            var request = _pendingRequests[index];
            _pendingRequests.RemoveAt(index);
            Log.Guard(() => TryServe(request));
        }

        UsersInfoObtained.Raise(answer.UserInfos);
    }

    private bool IsKnown(RequestData request) => request.RequestIds.All(_cachedUserInfos.ContainsKey);

    private bool TryServe(RequestData request)
    {
        if (!IsKnown(request))
            return false;

        request.Callback?.Invoke([.. request.RequestIds.Select(id => _cachedUserInfos[id])]);
        return true;
    }

    private sealed record RequestData(int[] RequestIds, Action<UserInfo[]>? Callback);
}
