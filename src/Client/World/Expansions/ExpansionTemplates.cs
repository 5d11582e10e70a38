namespace Hollowmere.Client.World.Expansions;

/// <summary>How the plots of land look.</summary>
internal static class ExpansionTemplates
{
    // TODO: still pictures only.
    public static ExpansionAsset Describe(ExpansionObjectProp prop) => new()
    {
        Id = prop.Id,
        Name = prop.Name,
        CleaningAvailableOffset = new Vector3(0, 0.72f, -0.1f),
        IdlePrefab = Plot(prop.AssetLink.Path),
        CleaningAvailablePrefab = Plot("Expansions/Sign"),
        CleaningPrefab = Plot("Expansions/Cleaning"),
        CleaningEndedPrefab = Plot("Expansions/Cleared"),
    };

    private static Node Plot(string picture) => new Node(picture).With(new SpriteRenderer { Sprite = Sprites.Get(picture) });
}
