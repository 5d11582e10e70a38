using System.Collections;

namespace Garnock.Protocol.Events;

/// <summary>The server's reply to one request. In its header, zero and the empty text mean "not given".</summary>
public sealed class MultiEvent : EventBase, IReadOnlyCollection<EventBase>
{
    private readonly List<EventBase> _events = [];

    public int ServerTime { get; set; }
    public int ServerVersion { get; set; }
    public string DictionaryVersion { get; set; } = "";
    public string SessionId { get; set; } = "";

    /// <summary>The seconds for which the client holds queued commands before it posts them.</summary>
    public int CommandSendDelay { get; set; }

    public int CommandBatchSize { get; set; }

    public int Count => _events.Count;

    public override int GetId() => 1000;

    public void Add(EventBase @event) => _events.Add(@event);

    public IEnumerator<EventBase> GetEnumerator() => _events.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
