/*
 * Holds a bundle's name, address, hash and UseSdHd flag; the strings start empty rather than null.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>A downloadable asset bundle.</summary>
public sealed class Bundle
{
    public string Name { get; internal set; } = "";
    public string Url { get; internal set; } = "";
    public string Hash { get; internal set; } = "";
    public bool UseSdHd { get; internal set; }

    public override string ToString() => Name;
}
