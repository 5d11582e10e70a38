namespace Hollowmere.Client.Assets.Images;

/// <summary>A picture, held or named by its resource path, and how it is placed.</summary>
internal readonly record struct SpriteInfo(Sprite? Sprite)
{
    /// <summary>If set, <see cref="GetSprite"/> loads this instead.</summary>
    public string? SpritePath { get; init; }

    public Vector2 SpriteOffset { get; init; }

    /// <summary>A negative width mirrors it.</summary>
    public Vector2 SpriteSize { get; init; }

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    /// <summary>Calls back at once with a held sprite, and in a later frame with one that has a path.</summary>
    public void GetSprite(Action<Sprite?>? callback)
    {
        if (callback is null)
            return;

        if (string.IsNullOrEmpty(SpritePath))
            callback(Sprite);
        else
            ResourceManager.Instance._LoadAssetAsync(SpritePath, callback);
    }
}

/// <summary>The picture that holds from a value upwards.</summary>
internal readonly record struct SpriteAnimationStage(float Value, SpriteInfo SpriteInfo);
