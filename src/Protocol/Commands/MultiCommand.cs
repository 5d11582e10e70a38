using System.Collections;

namespace Garnock.Protocol.Commands;

/// <summary>The batch in which commands go to the game server.</summary>
public sealed class MultiCommand : CommandBase, IReadOnlyCollection<CommandBase>
{
    /// <summary>The count travels as one byte, so a longer queue has to be split: the writer refuses it.</summary>
    public const int MaxCount = byte.MaxValue;

    private readonly List<CommandBase> _commands = [];

    public int UserId { get; set; }
    public string Sign { get; set; }
    public int ServerVersion { get; set; }
    public string GameVersion { get; set; }

    /// <summary>The digest of the sender's state, possibly empty.</summary>
    public string SessionId { get; set; }

    public StoreType StoreType { get; set; }
    public int StoreVersion { get; set; }

    public int Count => _commands.Count;

    public override ProcessorType Type => ProcessorType.Multi;

    public override int GetId() => 1;

    public void Add(CommandBase command) => _commands.Add(command);

    public IEnumerator<CommandBase> GetEnumerator() => _commands.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[{Join(";", _commands)}]";
}
