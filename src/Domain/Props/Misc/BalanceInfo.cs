/*
 * Holds a configuration's version, date, comments and user.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>Who made this configuration, and when.</summary>
public sealed class BalanceInfo
{
    /// <summary>
    /// One shared instance, marked by version -1; its Date stays at DateTime.MinValue, and changing
    /// it would change it for every reader.
    /// </summary>
    public static BalanceInfo Empty { get; } = new() { Version = -1, Comments = "No version info", User = "No name" };

    public int Version { get; internal set; }
    public DateTime Date { get; internal set; }
    public string Comments { get; internal set; } = "";
    public string User { get; internal set; } = "";
}
