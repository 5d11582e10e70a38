namespace Hollowmere.Client.Social.Alliances;

/// <summary>A crest: a background cut to the shape of the shield, the shield's rim over it, and the symbol on top.</summary>
internal sealed class ClanCrestImage : Component
{
    [Wired] public Image Icon { get; set; }

    [Wired] public Image Shield { get; set; }

    [Wired] public Image Background { get; set; }

    [Wired] public Image ShieldMask { get; set; }

    public ClansCrestsAsset? Crests { get; private set; }

    public static ClanCrestImage Create(float size)
    {
        var crest = new ClanCrestImage
        {
            ShieldMask = Kit.Icon(size: size),
            Background = Kit.Picture("Alliance/Back0", size, size).Stretched(),
            Shield = Kit.Icon(size: size),
            Icon = Kit.Icon(size: size * 0.5f).At(0, size * 0.05f),
        };
        crest.Shield.Color = Color.White.WithAlpha(0.35f);
        crest.ShieldMask.Node.Add(new Mask { UsesGraphic = true });
        crest.ShieldMask.Node.Holding(crest.Background);
        return crest.Sized(size, size).Holding(crest.ShieldMask, crest.Shield, crest.Icon).Named("Crest");
    }

    public void Initialize(ClansCrestsAsset crests) => Crests = crests;

    public void SetIcon(Sprite? picture, Color? color = null) => Paint(Icon, picture, color);

    public void SetBackground(Sprite? picture, Color? color = null) => Paint(Background, picture, color);

    public void SetShield(Sprite? picture, Sprite? mask)
    {
        Shield.Sprite = picture;
        ShieldMask.Sprite = mask;
    }

    public void SetColor(AllianceCrestGlyphType part, Color color)
    {
        if (part == AllianceCrestGlyphType.Background)
            Background.Color = color;
        else if (part == AllianceCrestGlyphType.Symbol)
            Icon.Color = color;
    }

    public void SetCrest(AllianceCrest? crest)
    {
        // Other alliances' crests aren't drawn: no server sends them.
    }

    private static void Paint(Image image, Sprite? picture, Color? color)
    {
        image.Sprite = picture;
        if (color is { } tint)
            image.Color = tint;
    }
}
