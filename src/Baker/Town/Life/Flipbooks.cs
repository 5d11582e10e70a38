namespace Hollowmere.Baker.Town.Life;

internal static class Flipbooks
{
    /// <summary>Adds the sprites "name1" onwards: a model at evenly spread phases from 0 up to 1.</summary>
    public static void AddFlipbook(this BakeContext bake, string atlas, string name, int frames, Action<IsoKit, float> draw)
    {
        for (var frame = 0; frame < frames; frame++)
            bake.AddSprite(atlas, $"{name}{frame + 1}", IsoKit.Render(kit => draw(kit, (float)frame / frames)));
    }
}
