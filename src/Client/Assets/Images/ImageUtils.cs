/*
 * Puts sprites on raw images, images and sprite renderers through overloads of one extension
 * method. Images and sprite renderers take the sprite itself, while a raw image needs a texture
 * and so goes through PrefabRenderer. Placing and mirroring are done only if the caller asks;
 * otherwise the target keeps what it had.
 */
namespace Hollowmere.Client.Assets.Images;

internal static class ImageUtils
{
    public static void UpdateSprite(this RawImage image, SpriteInfo info, bool applyRect = false)
    {
        // The texture is shared, so a later call also changes what earlier raw images show.
        image.Texture = PrefabRenderer.Instance.Renderer(info.Sprite);
        if (applyRect)
            Place(image.UiNode, info);
    }

    public static void UpdateSprite(this Image image, Sprite? sprite) => image.Sprite = sprite;

    /// <summary>An image that shows the sprite already keeps its place too.</summary>
    public static void UpdateSprite(this Image image, SpriteInfo info, bool applyRect = false)
    {
        if (image.Sprite == info.Sprite)
            return;

        image.Sprite = info.Sprite;
        if (applyRect)
            Place(image.UiNode, info);
    }

    public static void UpdateSprite(this SpriteRenderer renderer, SpriteInfo info, bool applyFlip = false)
    {
        renderer.Sprite = info.Sprite;
        // A width of -40 mirrors the sprite; 40 or 0 turns mirroring off.
        if (applyFlip)
            renderer.FlipX = info.SpriteSize.X < 0;
    }

    public static void UpdateSprite(this SpriteRenderer renderer, SpriteCollection.SpriteGroup group, bool applyFlip = false) =>
        renderer.UpdateSprite(group, tryOther: false, applyFlip);

    /// <param name="tryOther">Takes one of the group's alternatives at random, if it has any.</param>
    public static void UpdateSprite(this SpriteRenderer renderer, SpriteCollection.SpriteGroup group, bool tryOther, bool applyFlip)
    {
        // Sprite 0 is the main one, so the random pick starts at 1. A group of one gives sprite 0
        // even with tryOther, and an empty group fails here.
        renderer.Sprite = group.Sprites[tryOther && group.Sprites.Length > 1 ? Dice.Range(1, group.Sprites.Length) : 0];
        if (applyFlip)
            renderer.FlipX = group.Scale.X < 0;
    }

    private static void Place(UiNode node, SpriteInfo info)
    {
        node.AnchoredPosition = info.SpriteOffset;
        node.SizeDelta = info.SpriteSize;
    }
}
