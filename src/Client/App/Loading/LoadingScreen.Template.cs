using Hollowmere.Client.Assets.Images;
using Hollowmere.Client.World.Actors.Ambience;

namespace Hollowmere.Client.App.Loading;

// Made of the built-in atlas alone, because it shows before any bundle is loaded.
partial class LoadingScreen
{
    public const string TemplateName = "LoadingScreenView";
    public const int SortingOrder = 1000;
    public const float LogoHeight = 330;

    /// <summary>How far the village and the logo before it shift as the pointer crosses the screen, the logo the farther.</summary>
    public static readonly Vector2 BackdropShift = new(36, 0);
    public static readonly Vector2 LogoShift = new(64, 18);

    private static readonly TextStyle Outlined = new(Color.Hex(0x17406B));

    public static Image Logo() => new Image(Sprites.Get("Boot/Logo")) { KeepsAspect = true }.Sized(1100, 330);

    [Template(TemplateName)]
    private static LoadingScreen Template()
    {
        var screen = new LoadingScreen();
        var fill = new Image(Sprites.Get("Boot/BarFill")).Stretched();
        screen._progressBar = new Slider { Fill = fill.UiNode }.Also(new Image(Sprites.Get("Boot/Bar"))).Holding(
            new UiNode("Track", fill).Stretched(7),
            screen._percentText = new Label("0%", 32) { Style = Outlined }.Stretched());

        // The two large pictures are there only while the screen is: they come back with it.
        screen._backdrop = new Image().Sized(2016, 1080);
        var logo = new Image { KeepsAspect = true }.Sized(1100, 330).At(0, LogoHeight);
        var pictures = new GraphicLoader
        {
            Graphics = new() { [screen._backdrop] = new("Boot", "Backdrop"), [logo] = new("Boot", "Logo") },
        };
        var layers = new ParallaxLayers { Layers = [new(screen._backdrop.UiNode, BackdropShift), new(logo.UiNode, LogoShift)] };

        return screen.Named(nameof(LoadingScreen)).Stretched().Also(pictures, layers).Holding(
            screen._backdrop,
            logo,
            screen._loadingStepText = new Label("", 36) { Style = Outlined }.Sized(900, 50).At(Align.Bottom, y: 206),
            screen._progressBar.Sized(900, 58).At(Align.Bottom, y: 140),
            screen._loadingTipsText = new Label("", 32) { Style = Outlined }.Sized(1240, 90).At(Align.Bottom, y: 40),
            screen._gameVersion = Footnote(Align.Left).At(Align.BottomLeft, 24, 12),
            screen._userID = Footnote(Align.Right).At(Align.BottomRight, -24, 12));
    }

    private static Label Footnote(Align align) => new Label("", 24) { Style = Outlined, Align = align }.Sized(300, 34);
}
