namespace Hollowmere.Client.Ui.Rewards;

/// <summary>Lets each ray of light behind a reward pulse at its own pace.</summary>
internal sealed class RaysAnimation : Component
{
    public Image[] Rays { get; set; } = [];

    /// <summary>Two wheels of rays that turn against each other.</summary>
    public static RaysAnimation Create(float size)
    {
        var inner = Kit.Rays(size * 0.8f, Color.White.WithAlpha(0.8f));
        inner.Node.Require<Spinning>().DegreesPerSecond = 9;
        Image[] rays = [Kit.Rays(size), inner];
        return new RaysAnimation { Rays = rays }.Sized(size, size).Holding(rays);
    }

    protected override void OnStart() => Array.ForEach(Rays, Pulse);

    private static void Pulse(Image ray) =>
        ray.FadeTo(ray.Alpha / 2, Dice.Range(0.8f, 1.7f)).Loops(2, yoyo: true).OnComplete(() => Pulse(ray));
}
