namespace Hollowmere.Client.Ui.Popups.Help;

/// <summary>One page of help: a picture, by its resource path, over a text.</summary>
internal sealed record HelpPage(LocalizationKey Title, LocalizationKey Text, string Picture);

/// <summary>Pages and their titles.</summary>
internal class HelperPages : Component
{
    public List<Node> Elements { get; set; } = [];

    /// <summary>One for each page, or one for all.</summary>
    public LocalizationKey[] TitlesLocalization { get; set; } = [];
}

/// <summary>A feature's pages for the <see cref="HelperPopup"/>. They hold their pictures only while they are shown.</summary>
internal sealed class HelperContent : HelperPages
{
    public static readonly Vector2 PageSize = new(860, 560);

    /// <summary>The resource path of each image's picture.</summary>
    public string[] SheetPatch { get; set; } = [];

    public Image[] Images { get; set; } = [];

    /// <summary>For a template named "Pools/HelperContent/" and the feature's key.</summary>
    public static HelperContent Create(params HelpPage[] pages)
    {
        var content = new HelperContent
        {
            TitlesLocalization = [.. pages.Select(page => page.Title)],
            SheetPatch = [.. pages.Select(page => page.Picture)],
            Images = [.. pages.Select(_ => Kit.Icon().Sized(600, 350))],
        };
        content.Elements = [.. pages.Zip(content.Images, Page)];
        return content.Stretched().Holding([.. content.Elements]);
    }

    public void Load()
    {
        foreach (var (image, path) in Images.Zip(SheetPatch))
            image.Sprite = ResourceManager.LoadAsset<Sprite>(path);
    }

    /// <summary>Empties the images, and frees the pages of their pictures that nothing else draws from.</summary>
    public void Unload()
    {
        var shown = Images.Select(static image => image.Sprite).ToList();
        foreach (var image in Images)
            image.Sprite = null;
        PicturePages.ReleaseUndrawn(shown);
    }

    private static Node Page(HelpPage page, Image picture) => Kit.Layer("Page",
        Kit.Stage(640, 380, picture).At(Align.Top),
        Kit.Text(page.Text, 30).Sized(PageSize.X, 160).At(Align.Bottom));
}
