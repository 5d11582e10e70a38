namespace Garnock.Protocol;

/// <summary>A message to the server. Its text goes to the command log, so it never shows a credential.</summary>
public abstract class CommandBase : MessageBase
{
    /// <summary>Stands for a login id, a password or a token in the log.</summary>
    protected const string Mask = "***";

    /// <summary>The kind of a command, which decides when it may leave.</summary>
    public enum ProcessorType
    {
        Multi = 0,
        Isolated = 1,
        ShareProfile = 2,
    }

    public abstract ProcessorType Type { get; }

    protected static string Join<T>(string separator, IEnumerable<T>? items) =>
        string.Join(separator, (items ?? []).Select(item => FormattableString.Invariant($"{item}")));

    protected string Describe(FormattableString fields) => $"{GetType().Name}-{FormattableString.Invariant(fields)}";
}
