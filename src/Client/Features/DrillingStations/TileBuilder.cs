namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>
/// Draws one cell of the board from four quarter pictures. Each quarter is chosen by the two neighbours that touch its corner,
/// and the whole set by how much of the tile is left. The shadow over a dark cell is drawn the same way.
/// </summary>
internal sealed class TileBuilder : Component
{
    /// <summary>The stages in ascending order of their thresholds; the first is the default.</summary>
    public List<DamageData> DamagesData { get; set; } = [];

    [Wired] public Image TopLeft { get; set; }

    [Wired] public Image TopRight { get; set; }

    [Wired] public Image BottomLeft { get; set; }

    [Wired] public Image BottomRight { get; set; }

    /// <summary>Marks a tile that explodes; shown only while its cell is lit.</summary>
    public Node? Bomb { get; set; }

    /// <summary>Bits of the neighbours: 1 above, 2 left, 4 below, 8 right.</summary>
    public int NeighborsCollectionIndex { get; set; }

    public float HpCoef { get; private set; } = 1;

    public bool IsBomb => Bomb is not null;

    public void SetHp(int hp, int maxHp)
    {
        if (maxHp == 0)
        {
            HpCoef = 1;
            return;
        }

        HpCoef = (float)hp / maxHp;
        UpdateTile();
        foreach (var pattern in Node.GetAll<DirtTilePatternSelector>())
            pattern.ChangePattern();
    }

    public void SetNeighbors(int data)
    {
        NeighborsCollectionIndex = data;
        UpdateTile();
    }

    public void SetActiveBomb(bool val) => Bomb?.SetActive(val);

    public void UpdateTile() => ApplySpriteCollection(GetTilesCollectionByHp().GetCollectionByIndex(NeighborsCollectionIndex));

    public DamageData GetTilesCollectionByHp() => DamageData.StageFor(DamagesData, HpCoef);

    public void ApplySpriteCollection(SpritesCollection collection)
    {
        TopLeft.Sprite = collection.TopLeft;
        TopRight.Sprite = collection.TopRight;
        BottomLeft.Sprite = collection.BottomLeft;
        BottomRight.Sprite = collection.BottomRight;
    }
}

/// <summary>The four quarter pictures of one cell.</summary>
internal readonly record struct SpritesCollection(Sprite? TopLeft, Sprite? TopRight, Sprite? BottomLeft, Sprite? BottomRight);

/// <summary>One damage stage of a tile: from which share of its hit points on it shows, and the prefix of its sixteen pictures.</summary>
internal sealed class DamageData
{
    public const string DAMAGED_SPRITES_FOLDER = "Mine/Tiles/";

    private const int SpritesCount = 16;

    private Sprite?[] _sprites = new Sprite?[SpritesCount];

    public float Hp { get; set; }

    public string DamagedSpriteAtlasPath { get; set; } = "";

    /// <summary>The last stage whose threshold the share of hit points has reached; the first when it has reached none.</summary>
    public static DamageData StageFor(IReadOnlyList<DamageData> stages, float hpCoef)
    {
        var stage = stages[0];
        foreach (var candidate in stages)
        {
            if (candidate.Hp <= hpCoef)
                stage = candidate;
        }

        return stage;
    }

    /// <summary>The numbers of the four quarters' pictures. A quarter depends on the two neighbours that touch its corner.</summary>
    public static void SetSpritesNameIndexes(int index, out int topLeft, out int topRight, out int bottomLeft, out int bottomRight)
    {
        var above = index & 1;
        var left = (index >> 1) & 1;
        var below = (index >> 2) & 1;
        var right = (index >> 3) & 1;
        topLeft = 7 - (2 * above) - (4 * left);
        topRight = 8 - (2 * above) - (4 * right);
        bottomLeft = 15 - (4 * left) - (2 * below);
        bottomRight = 16 - (2 * below) - (4 * right);
    }

    public SpritesCollection GetCollectionByIndex(int index)
    {
        // Sprites are looked up by name, so refilling costs no more than the lookups.
        if (_sprites.Length != SpritesCount)
            _sprites = new Sprite?[SpritesCount];
        for (var n = 1; n <= SpritesCount; n++)
            _sprites[n - 1] = Sprites.Find($"{DAMAGED_SPRITES_FOLDER}{DamagedSpriteAtlasPath}_{n}");

        SetSpritesNameIndexes(index, out var topLeft, out var topRight, out var bottomLeft, out var bottomRight);
        return new(_sprites[topLeft - 1], _sprites[topRight - 1], _sprites[bottomLeft - 1], _sprites[bottomRight - 1]);
    }
}

/// <summary>Scatters a random pebble pattern over a dirt tile, anew at every hit.</summary>
internal sealed class DirtTilePatternSelector : Component
{
    private const float SmallestShrink = 0.65f;

    public List<Sprite> Patterns { get; set; } = [];

    [Wired] public Image Image { get; set; }

    public bool MustRandonRotation { get; set; }

    public void ChangePattern()
    {
        if (Patterns.Count == 0)
            return;

        // Only the look changes, so this draws from the view's dice and not the rules' seeded generator.
        Image.Sprite = Patterns[Dice.Range(0, Patterns.Count)];
        Image.Node.LocalScale = new Vector2(Dice.Range(0, 2) == 0 ? -1 : 1, Dice.Range(0, 2) == 0 ? -1 : 1);
        if (MustRandonRotation)
            RandomizeRotation();
    }

    public void RandomizeRotation()
    {
        Image.Node.LocalRotation = Dice.Range(0, 360);
        Image.Node.LocalScale *= Dice.Range(SmallestShrink, 1f);
    }
}

/// <summary>Which builder draws the tiles of an asset path.</summary>
internal sealed class DrillingStationTilesDatabase : Asset
{
    public List<TileBuilderAsset> Assets { get; set; } = [];

    public TileBuilder? GetTile(string key) => Assets.Find(entry => entry.Key == key) is { } entry
        ? Templates.Get<TileBuilder>(entry.Template)
        : null;
}

/// <param name="Template">The registered name of the builder's template.</param>
internal sealed record TileBuilderAsset(string Key, string Template);
