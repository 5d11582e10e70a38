namespace Hollowmere.Baker.Families;

/// <summary>A family of sprites that go into one atlas, a job for each.</summary>
internal abstract class PictureFamily(string atlas) : Family
{
    protected Job Sprite(string name, Func<Picture> draw) => Sprite(name, _ => draw());

    protected Job Sprite(string name, Func<BakeContext, Picture> draw, string? otherAtlas = null) =>
        new(name, bake => bake.AddSprite(otherAtlas ?? atlas, name, draw(bake)));
}
