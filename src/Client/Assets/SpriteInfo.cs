namespace Hollowmere.Client.Assets;

// TODO: only what the landscape calls is here.
internal readonly record struct SpriteInfo(Sprite? Sprite);
