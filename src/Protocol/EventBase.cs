namespace Garnock.Protocol;

/// <summary>A message from the server. Ids start at 1000.</summary>
public abstract class EventBase : MessageBase;
