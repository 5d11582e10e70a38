namespace Garnock.Domain.Props;

/// <summary>The path under which the client loads a prototype's art.</summary>
public sealed class ArtAssetLink
{
    public string Path { get; set; } = "";
}
