namespace Hollowmere.Client.World.Buildings;

partial class BuildingController
{
    /// <summary>The levels from which each look of a storage shows.</summary>
    public static readonly int[] StorageLooks = [1, 3, 7, 12, 19, 28];

    public static readonly int[] TownHallLooks = [1, 3, 10, 25, 40, 75];

    /// <summary>Gives a new view its node, its pictures and an empty root for animations.</summary>
    /// <param name="mainPicture">Left out, it is the building's preview.</param>
    public BuildingController Dress(BuildingBaseProp prop, string? mainPicture = null)
    {
        var path = prop.AssetLink.Path;
        var looks = prop.Name == BuildingNames.TownHall ? TownHallLooks : prop.Type == BuildingType.Barn ? StorageLooks : null;
        _mainRenderer = looks is null ? BuildingTemplates.Picture(mainPicture ?? path) : LevelLooks(path, looks);
        _inactiveRenderer = _mainRenderer;
        _rendererRoot = new Node("Drawing", _mainRenderer);
        _animationsRoot = new Node("Animations") { LocalPosition = new Vector3(0, 0, BuildingTemplates.Overlay) };

        if (Sprites.Contains($"{path}/Ruin") || looks is not null)
        {
            // Under the finishing box both show, and the new building is drawn over its ruin.
            _inactiveRenderer = _rendererRoot.AddChild(BuildingTemplates.Picture(looks is null ? $"{path}/Ruin" : path));
            _inactiveRenderer.SetAsFirstSibling();
            _inactiveRenderer.Active = false;
        }

        if (mainPicture is null && _mainRenderer.TryGet<SpriteRenderer>(out var renderer))
            _previewSpriteReferences = [_mainRenderer.Add(new BuildingPreviewSpriteReference(renderer))];

        new Node(prop.Name, _rendererRoot, _animationsRoot).With(new IsoBox { Size = new Vector3(prop.Width, prop.Height, 1) }, this);
        return this;
    }

    private Node LevelLooks(string path, int[] levels)
    {
        var looks = new Node("Looks");
        for (var i = 0; i < levels.Length; i++)
        {
            var picture = looks.AddChild(BuildingTemplates.Picture(i == 0 ? path : $"{path}/Level{i + 1}"));
            picture.Active = i == 0;
            _upgradeData.Add(new UpgradeData(picture, levels[i]));
        }

        return looks;
    }
}
