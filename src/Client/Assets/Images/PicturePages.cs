namespace Hollowmere.Client.Assets.Images;

/// <summary>Frees pages of pictures on the graphics card. A freed page is sent again when something draws from it.</summary>
internal static class PicturePages
{
    /// <summary>Frees the pages of <paramref name="pictures"/> that no image or sprite of the scenes draws from.</summary>
    public static void ReleaseUndrawn(IEnumerable<Sprite?> pictures)
    {
        var pages = pictures.Select(static sprite => sprite?.Texture).OfType<Texture>().ToHashSet();
        pages.ExceptWith(Scenes.FindAll<Image>().Select(static image => image.Sprite?.Texture).OfType<Texture>());
        pages.ExceptWith(Scenes.FindAll<SpriteRenderer>().Select(static renderer => renderer.Sprite?.Texture).OfType<Texture>());
        foreach (var page in pages)
            page.Release();
    }
}
