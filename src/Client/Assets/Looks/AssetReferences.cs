/*
 * Describes references to assets by wrapping one optional SerializedReference, whose GUID and
 * sub-object name are read through the wrapper. The sealed classes add no members and only fix the
 * kind of object meant. Separately, the non-generic base keeps one selected name in a game loop
 * service.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Looks;

/// <summary>A typed reference that the records carry as data. Nothing is loaded through one.</summary>
internal abstract class AssetReferenceFallbackBase
{
    /// <summary>
    /// The name belongs to the game loop's service rather than to a reference, so setting it
    /// through one reference type changes it for all of them.
    /// </summary>
    public static string SelectedFallback
    {
        get => GameLoop.Service<Selection>().Name;
        set => GameLoop.Service<Selection>().Name = value;
    }

    private sealed class Selection : EngineService
    {
        public string Name { get; set; } = "";
    }
}

/// <summary>
/// No member uses TObject; it only makes references to different kinds of object distinct types.
/// </summary>
internal abstract class AssetReferenceFallbackBase<TReference, TObject> : AssetReferenceFallbackBase
    where TReference : SerializedReference
{
    public TReference? Main { get; init; }

    public TReference? AssetReference => Main;

    /// <summary>
    /// Empty, not null, when Main is not set.
    /// </summary>
    public string AssetGUID => Main?.AssetGUID ?? "";

    public string SubObjectName => Main?.SubObjectName ?? "";
}

internal class AssetReferenceFallbackT<T> : AssetReferenceFallbackBase<SerializedReference, T>;

internal sealed class AssetReferenceFallback : AssetReferenceFallbackT<object>;

internal sealed class AssetReferenceFallbackGameObject : AssetReferenceFallbackT<Node>;

/// <summary>
/// The three texture classes all stand for Texture, and differ only as types.
/// </summary>
internal sealed class AssetReferenceFallbackTexture : AssetReferenceFallbackT<Texture>;

internal sealed class AssetReferenceFallbackTexture2D : AssetReferenceFallbackT<Texture>;

internal sealed class AssetReferenceFallbackTexture3D : AssetReferenceFallbackT<Texture>;

internal sealed class AssetReferenceFallbackSprite : AssetReferenceFallbackT<Sprite>;

internal sealed class AssetReferenceFallbackAtlasedSprite : AssetReferenceFallbackT<Sprite>;

internal sealed class AssetReferenceFallbackSpriteAtlas : AssetReferenceFallbackT<SpriteAtlas>;

internal sealed record AssetReferenceSpriteAtlas : SerializedReference;
