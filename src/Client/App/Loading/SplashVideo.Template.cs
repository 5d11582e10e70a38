/*
 * Builds the splash in code: a clip that animates nodes by name, a sound, and the sky, rays and
 * logo it moves. The names in the clip must match those given through Named. The canvas sorts one
 * above the loading screen, so fading the sky reveals that screen beneath.
 */
namespace Hollowmere.Client.App.Loading;

partial class SplashVideo
{
    /// <summary>The sun rises over an empty sky and the logo drops in; then the sky gives way to the loading screen.</summary>
    [Template(nameof(SplashVideo))]
    private static SplashVideo Template()
    {
        // Pairs are time in seconds, then value. The logo ends at LogoHeight, where the loading
        // screen has its own logo of the same size, so the change does not show. The last fade
        // ends at 2.15, just before Duration.
        var motion = new RigBuilder()
            .Clip(ClipName, Duration, clip => clip
                .Scale("Rays", (0, 0), (0.6f, 1))
                .Rotate("Rays", (0, 0), (Duration, -30))
                .Scale("Logo", (0, 0), (0.2f, 0), (0.55f, 1.3f), (0.75f, 1.1f), (0.9f, 1.2f), (1.35f, 1.2f), (1.8f, 1))
                .MoveY("Logo", (1.35f, 0), (1.8f, LoadingScreen.LogoHeight))
                .Fade("Rays", (1.35f, 1), (1.8f, 0))
                .Fade("Sky", (1.75f, 1), (2.15f, 0)))
            .Build();

        var splash = new SplashVideo
        {
            _animator = new ClipPlayer { Rig = motion },
            _audioSource = new AudioSource { Clip = Resources.Load<AudioClip>("Audio/UI/splash") },
        };
        return splash.Named(nameof(SplashVideo))
            .Also(new Canvas { SortingOrder = LoadingScreen.SortingOrder + 1 }, splash._animator, splash._audioSource)
            .Holding(
                new GradientPro { Sprite = Sprite.White, Color1 = Color.Hex(0xC9F3FF), Color2 = Color.Hex(0x3FB4F4), IsVertical = true }
                    .Named("Sky").Stretched(),
                new Image(Sprites.Get("Boot/Rays")).Named("Rays").Sized(1900, 1900),
                LoadingScreen.Logo().Named("Logo"));
    }
}
