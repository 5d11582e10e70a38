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
        request.Fill(_cachedUserInfos);
        if (!request.IsComplete)
            AddRequest(request, immediately);
    }

    public void GetUsersInfoImmediately(int[] ids, Action<UserInfo[]>? callback) =>
        GetUsersInfo(ids, callback, immediately: true);

    public string GetUserCityName(int id) => _cachedUserInfos.TryGetValue(id, out var card) ? card.CityName : $"City {id}";

    /// <summary>The next request that names the id asks the server again. Cards already handed to a waiting call stay with it.</summary>
    public void RemoveFromCache(int id)
    {
        _cachedUserInfos.Remove(id);
        _waitingIds.Remove(id);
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

        // A callback may ask again: a call it adds is served in the same walk.
        for (var index = 0; index < _pendingRequests.Count;)
        {
            var request = _pendingRequests[index];
            request.Fill(_cachedUserInfos);
            if (request.IsComplete)
                _pendingRequests.RemoveAt(index);
            else
                index++;
        }

        UsersInfoObtained.Raise(answer.UserInfos);
    }

    private void AddRequest(RequestData request, bool immediately)
    {
        _idsForRequest.UnionWith(request.MissingIds.Where(id => !_waitingIds.Contains(id)));
        _pendingRequests.Add(request);
        if (immediately)
            SendRequestNow();
        else
            _newIdsRequest = true;
    }

    /// <summary>One call: a slot for each id asked, in its order, filled as the cards come. It calls back once all are.</summary>
    private sealed class RequestData
    {
        private readonly Action<UserInfo[]>? _callback;
        private int _userInfosCount;

        public RequestData(int[] ids, Action<UserInfo[]>? callback)
        {
            RequestIds = ids;
            UserInfos = new UserInfo[ids.Length];
            _callback = callback;
        }

        public int[] RequestIds { get; }
        public UserInfo[] UserInfos { get; }
        public bool IsComplete => _userInfosCount == RequestIds.Length;

        public IEnumerable<int> MissingIds => RequestIds.Where((_, slot) => UserInfos[slot] is null);

        /// <summary>Takes what the cache knows now, and calls back if that was the last.</summary>
        public void Fill(Dictionary<int, UserInfo> cache)
        {
            foreach (var (slot, id) in RequestIds.Index())
            {
                if (UserInfos[slot] is null && cache.TryGetValue(id, out var card))
                {
                    UserInfos[slot] = card;
                    _userInfosCount++;
                }
            }

            if (IsComplete)
                Log.Guard(() => _callback?.Invoke(UserInfos));
        }
    }
}
