/*
 * Gathers common sprites, alliance colours and buff pictures behind one shared instance. The
 * sprite properties and both lists are filled by initialisers when that instance is constructed,
 * so reading them later does no further lookup by path. The constants are text markup instead and
 * need no instance.
 */
namespace Hollowmere.Client.Assets;

/// <summary>The pictures that many windows share.</summary>
internal sealed class ProjectIcons : ScriptableSingleton<ProjectIcons>
{
    /// <summary>
    /// Markup for use inside a text: the first name picks the sprite sheet, the second the picture
    /// in it. Both must match the sheet's own names exactly.
    /// </summary>
    public const string CASH_ICON = "<sprite=\"CommonIcons\" name=\"money\">";
    public const string COINS_ICON = "<sprite=\"CommonIcons\" name=\"coins\">";
    public const string POPULATION_ICON = "<sprite=\"CommonIcons\" name=\"population_wf\">";
    public const string MAXPOPULATION_ICON = "<sprite=\"CommonIcons\" name=\"population_max\">";
    public const string TIME_ICON = "<sprite=\"CommonIcons\" name=\"clock\">";

    public Sprite CoinsIcon { get; } = Sprites.Get("Icons/Coins");

    public Sprite MaterialIcon { get; } = Sprites.Get("Icons/Crate");

    public Sprite CashIcon { get; } = Sprites.Get("Icons/Cash");

    public Sprite BarnIcon { get; } = Sprites.Get("Icons/Barn");

    public Sprite SilosIcon { get; } = Sprites.Get("Icons/Silo");

    public Sprite XPIcon { get; } = Sprites.Get("Icons/Xp");

    public Sprite LaboratoryIcon { get; } = Sprites.Get("Icons/Flask");

    /// <summary>
    /// Eight colours, at indices 0 to 7. Reordering them changes the colour that any given index
    /// yields.
    /// </summary>
    public IReadOnlyList<Color> AllianceColors { get; } =
    [
        Color.Hex(0xE8574A), Color.Hex(0xF5983A), Color.Hex(0xF7CE46), Color.Hex(0x6CBE45),
        Color.Hex(0x35B8B0), Color.Hex(0x3F8FE0), Color.Hex(0x8E6BD8), Color.Hex(0xEE7BB0),
    ];

    /// <summary>
    /// One entry for each listed buff. GetSchemaSprite takes the first match, so a second entry of
    /// the same type would have no effect there.
    /// </summary>
    public IReadOnlyList<SchemaData> Schemas { get; } =
    [
        new(BuffType.SuperHarvest, Sprites.Get("Products/Wheat")),
        new(BuffType.AdvancedFarming, Sprites.Get("Products/Milk")),
        new(BuffType.GenerousCustomer, Sprites.Get("Icons/Drone")),
        new(BuffType.VibrantMarket, Sprites.Get("Icons/Tag")),
        new(BuffType.HighSpeedProduction, Sprites.Get("Icons/Factory")),
        new(BuffType.FavorableVoyage, Sprites.Get("Icons/Ship")),
        new(BuffType.EfficientSmelting, Sprites.Get("Products/IronIngot")),
        new(BuffType.PopularPassion, Sprites.Get("Icons/Heart")),
        new(BuffType.ActiveCooperation, Sprites.Get("Icons/Friends")),
    ];

    /// <summary>
    /// Gives null for a buff that has no entry; SuperHarvest, for example, yields the wheat sprite.
    /// </summary>
    public Sprite? GetSchemaSprite(BuffType type) => Schemas.FirstOrDefault(schema => schema.Type == type)?.Sprite;

    internal sealed record SchemaData(BuffType Type, Sprite Sprite);

    internal sealed record ShapeData(Sprite Shape, Sprite Mask);
}
