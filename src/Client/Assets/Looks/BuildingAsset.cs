using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Looks;

/// <summary>How a building looks and sounds, and what a click on it opens.</summary>
internal class BuildingAsset : Asset
{
    public BuildingId Id { get; set; }

    /// <summary>The story character who presents it when it is unlocked; empty for the guide.</summary>
    public string CharacterKey { get; set; } = "";

    public bool IsGlobalMapBuilding { get; set; }

    public bool IsCityBuilding { get; set; } = true;

    /// <summary>False if its feature is not in this version.</summary>
    public bool IsAvailable { get; set; } = true;

    public Sprite? Preview { get; set; }

    public AudioClip? BuildingSound { get; set; }

    public BuildingConstructionAssets? ConstructionAsset { get; set; }

    public BuildingNeedFinishingAssets? NeedFinishingAsset { get; set; }

    public AssetReferenceFallbackSprite PreviewSpriteReference { get; set; } = new();

    public SerializedReference TemplatePrefabReference { get; set; } = new();

    public SerializedReference GlobalMapTemplatePrefabOverrideReference { get; set; } = new();

    public float IsometricZsize { get; set; } = 1;

    /// <summary>Whether its own drawing shows behind the scaffolding.</summary>
    public bool ShowBuildingSprite { get; set; }

    /// <summary>Set when the views are loaded.</summary>
    public BuildingController? TemplatePrefab { get; set; }

    public BuildingController? GlobalMapTemplatePrefabOverride { get; set; }

    /// <summary>The window that selecting it opens; empty for none.</summary>
    public WindowUID SpecialWindow { get; set; } = new("");

    public UpgradeData[] UpgradesData { get; set; } = [];

    internal readonly record struct UpgradeData(int CustomParametr, int UpgradeLevel);

    /// <summary>The ids of the prototypes that share an asset.</summary>
    internal struct BuildingId(params int[]? ids) : IEnumerable<int>
    {
        private int[]? _ids = ids;

        public readonly int Length => Ids.Length;

        public readonly bool IsEmpty => Length == 0;

        private readonly int[] Ids => _ids ?? [];

        public readonly int this[int index] => Ids[index];

        public readonly bool Contains(int id) => Ids.Contains(id);

        public void Add(int id) => _ids = Contains(id) ? _ids : [.. Ids, id];

        public void Remove(int id)
        {
            if (Array.IndexOf(Ids, id) is var index and >= 0)
                _ids = [.. Ids[..index], .. Ids[(index + 1)..]];
        }

        public readonly IEnumerator<int> GetEnumerator() => Ids.AsEnumerable().GetEnumerator();

        public override readonly int GetHashCode() => Ids.Aggregate(17, (hash, id) => unchecked(hash * 397) ^ id);

        readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

internal sealed class AnimalDiveBuildingAsset : BuildingAsset
{
    public AudioClip? OpenWindowSound { get; init; }

    public AudioClip? FeedSound { get; init; }

    public AudioClip? TapSound { get; init; }
}
