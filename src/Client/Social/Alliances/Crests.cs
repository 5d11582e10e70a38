namespace Hollowmere.Client.Social.Alliances;

/// <summary>The crests that players put together: the baker's shields, symbols and backgrounds, in the town's own colours.</summary>
internal static class Crests
{
    private const int ShieldCount = 3;
    private const int SymbolCount = 4;
    private const int BackgroundCount = 3;

    public static ClansCrestsAsset Create() => new()
    {
        Shields = [.. Enumerable.Range(0, ShieldCount).Select(id => new ClanMaskedShapeData(id, Picture("Shield", id), Picture("Shield", id)))],
        Icons = [.. Enumerable.Range(0, SymbolCount).Select(id => new ClanShapeData(id, Picture("Symbol", id)))],
        Backgrounds = [.. Enumerable.Range(0, BackgroundCount).Select(id => new ClanShapeData(id, Picture("Back", id)))],
        Colors =
        [
            new(0, Color.Hex(0x3A96F2), Color.Hex(0x17406B)),
            new(1, Color.Hex(0xE8443C), Color.Hex(0xFFCB2E)),
            new(2, Color.Hex(0x62CC28), Color.Hex(0xFFFCF4)),
            new(3, Color.Hex(0xFFCB2E), Color.Hex(0xE8443C)),
            new(4, Color.Hex(0x9C74EC), Color.Hex(0xFFEBB8)),
            new(5, Color.Hex(0x1FC4B8), Color.Hex(0x74421F)),
            new(6, Color.Hex(0xFF93B4), Color.Hex(0x9C74EC)),
            new(7, Color.Hex(0xFF9A26), Color.Hex(0x2F5CC4)),
        ],
    };

    private static Sprite Picture(string kind, int id) => Sprites.Get($"Alliance/{kind}{id}");
}
