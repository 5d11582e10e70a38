namespace Garnock.Notifier.Protocol.Commands;

/// <summary>A command to the publish/subscribe server, or an event from it. Its text never shows a sign or a secret.</summary>
public abstract class NotifierMessageBase
{
    public abstract int GetId();

    public override string ToString() => GetType().Name;

    protected string Describe(FormattableString fields) => $"{GetType().Name}-{FormattableString.Invariant(fields)}";
}
