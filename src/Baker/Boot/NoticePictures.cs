namespace Hollowmere.Baker.Boot;

/// <summary>The pictures of the notices that may have to be shown before any bundle is loaded: an icon with a smaller one on it.</summary>
internal sealed class NoticePictures() : PictureFamily(BakeContext.BootAtlas)
{
    private const int Side = 240;
    private const int IconSide = 208;
    private const int BadgeSide = 120;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Badged("Boot/NoSignal", "Icons/Globe", "Icons/Warning"),
        Badged("Boot/Update", "Icons/Crate", "Icons/Upgrade"),
        Badged("Boot/Maintenance", "Icons/Settings", "Icons/Clock"),
    ];

    private Job Badged(string name, string icon, string badge) => Sprite(name, bake => Picture.Draw(Side, Side, canvas =>
    {
        canvas.DrawImage(SvgIcon.Render(bake.ReadIcon(icon), IconSide).Image, 4, 4, SKSamplingOptions.Default);
        canvas.DrawImage(SvgIcon.Render(bake.ReadIcon(badge), BadgeSide).Image, Side - BadgeSide, Side - BadgeSide, SKSamplingOptions.Default);
    }));
}
