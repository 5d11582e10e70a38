namespace Garnock.Protocol;

/// <summary>A command to the login or game server, or an event from it: plain data with a fixed id.</summary>
public abstract class MessageBase
{
    /// <summary>Makes a new, empty message from its id. Every message class of this library is in it.</summary>
    public static IReadOnlyDictionary<int, Func<MessageBase>> Id2Message { get; } = typeof(MessageBase).Assembly
        .GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(MessageBase)) && !type.IsAbstract)
        .Select(Func<MessageBase> (type) => () => (MessageBase)Activator.CreateInstance(type)!)
        .ToDictionary(create => create().GetId());

    public abstract int GetId();
}
