namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>
/// The view of one cell of the board: its builder, the shadow while it is dark, its treasure and the highlight of a preview.
/// It plays the hits that the window deals and reports when the tile is gone; the rules have changed the state already.
/// </summary>
internal sealed class DrillingStationTile : Component
{
    public const string DIRT_NAME = "Dirt";
    public const string STONE_NAME = "Stone";

    /// <summary>How long the dust of a pick settles before the tile is gone.</summary>
    private const float PickFinishSeconds = 2;

    private TileData _data = new();
    private Action? _damageAnimationCompleted;
    private Action<Point>? _tileDestroyed;
    private DrillingStationResourcesFactory? _resourcesFactory;
    private AnimationType _boomType;

    [Wired] public Node HightLightEffect { get; set; }

    public DrillingStationResource? Resource { get; private set; }

    public MineTile? ServerTileData { get; private set; }

    /// <summary>From a hit until the tile is gone: a tile that survives a hit stays busy. The window keeps a busy view when its row leaves the board.</summary>
    public bool Busy { get; private set; }

    /// <summary>Broken by a hit whose animation has not ended yet.</summary>
    public bool IsBreaking => Busy && IsBroken;

    public TileData Data => _data;

    public Point GridPosition => _data.GridPosition;

    public bool IsEmpty => ServerTileData?.Prop == GameRoot.Instance.DiveDictionary.Constants.MineGame.EmptyTileProp;

    public bool IsShelf => ServerTileData?.Prop.Name == "Shelf";

    public bool UnBreakable => ServerTileData?.Prop.Name is "Rock" or "Shelf";

    public bool IsFree => ServerTileData?.IsInLight == true;

    public (string Key, TileBuilder? Builder) TileBuilderData => (_data.TileBuilderKey, _data.TileBuilder);

    private string TileName => ServerTileData?.Prop.Name ?? "";

    public void SetData(TileData data, DrillingStationResourcesFactory resourcesFactory)
    {
        _resourcesFactory = resourcesFactory;
        _data = data;
        Busy = false;
        _damageAnimationCompleted = null;
        _tileDestroyed = null;
        UpdateTileData();
        if (ServerTileData?.Treasure is { } treasure)
        {
            Resource = resourcesFactory.PopTileResource(treasure);
            Adopt(Resource.UiNode, first: false);
            Resource.ApplyData(IsFree, TileName);
        }

        if (data.TileBuilder is not { } builder)
            return;

        Adopt(builder.UiNode, first: true);
        builder.SetHp(data.Hp, data.MaxHp);
        if (data.Hp >= 1)
            Node.GetInChildren<TriggerAnimator>()?.SetTrigger(TriggerAnimator.Reset);
    }

    public void UpdateTileData()
    {
        ServerTileData = DrillingStation.GetMineTile(_data.GridPosition.X, _data.GridPosition.Y);
        if (ServerTileData is { IsInLight: false })
            StartCoroutine(DrawOverNeighbours());
    }

    public void UpdateNeighborsData(int neighborsData) => _data.TileBuilder?.SetNeighbors(neighborsData);

    public void UpdateInlightData(int neighborsInlight, TileBuilder? shadowTile)
    {
        Resource?.ApplyData(IsFree, TileName);
        if (_data.TileBuilder is { IsBomb: true } bomb)
            bomb.SetActiveBomb(IsFree);
        if (shadowTile is not null)
        {
            Adopt(shadowTile.UiNode, first: false);
            _data.ShadowTile = shadowTile;
        }

        if (_data.ShadowTile is not { } shadow)
            return;

        shadow.SetNeighbors(neighborsInlight);
        shadow.Node.SetAsLastSibling();
    }

    /// <summary>Forgets builder and shadow, which the window has given back to their pools.</summary>
    public void ClearTile()
    {
        _data.TileBuilder = null;
        _data.ShadowTile = null;
        _data.TileBuilderKey = "";
    }

    public void HightLight() => HightLightEffect.SetActive(true);

    public void DisableHightLight() => HightLightEffect.SetActive(false);

    /// <param name="animationCompleted">Runs once the tile is gone, to carry a chain on; a tile that holds ends it.</param>
    public void TakeDamage(int damage, Action? animationCompleted, Action<Point>? tileDestroed, DestructionType destructionType)
    {
        // A hit that the tile survived has ended its chain, so what it left stored must never run.
        _damageAnimationCompleted = animationCompleted;
        _tileDestroyed = tileDestroed;
        _data.Hp -= damage;
        _data.TileBuilder?.SetHp(_data.Hp, _data.MaxHp);

        _boomType = destructionType switch
        {
            DestructionType.Dynamite => AnimationType.DynamiteTile,
            DestructionType.Explosive or DestructionType.Bomb => AnimationType.BombTile,
            _ => AnimationType.Pick,
        };
        Busy = true;
        if (IsBroken && _data.ShadowTile is { } shadow)
            shadow.Node.SetActive(false);

        if (_boomType == AnimationType.Pick)
            DestructionAnimationCompleted();
        else
            PlayAnimation(_boomType, DestructionAnimationCompleted);

        Resource?.ApplyData(IsFree, "");
        PlayAnimation(_data.MaxHp > 1 ? AnimationType.DestroyTileStone : AnimationType.DestroyTileDirt, null);
    }

    public void InvokeAnimationCompleted()
    {
        var completed = _damageAnimationCompleted;
        _damageAnimationCompleted = null;
        completed?.Invoke();
    }

    public void AddResource(DrillingStationResource resource)
    {
        UpdateTileData();
        Resource = resource;
        resource.Node.SetParent(Node, keepWorld: true);
        resource.UiNode.SlideYTo(0, 0.5f);
        resource.ApplyData(IsFree, "");
    }

    public void RemoveResource(bool fromClick, bool clearOnExit)
    {
        if (Resource is { DestroyDelay: > 0 } resource && fromClick)
        {
            StartCoroutine(RemoveAfter(resource, clearOnExit));
            return;
        }

        if (Resource is not null)
            _resourcesFactory?.PushTileResource(Resource);
        ClearResource(clearOnExit);
    }

    public void ClearResource(bool clearOnExit)
    {
        UpdateTileData();
        Resource = null;
        if (!clearOnExit)
            _data.ResourceChanged?.Invoke();
    }

    /// <summary>Lets go of every routine and callback, as the view goes back to its pool.</summary>
    public void Release()
    {
        StopAllCoroutines();
        Busy = false;
        _damageAnimationCompleted = null;
        _tileDestroyed = null;
        Resource = null;
        DisableHightLight();
    }

    private bool IsBroken => _data.TileBuilder is not null && _data.MaxHp >= 1 && _data.Hp <= 0;

    private void Adopt(UiNode child, bool first)
    {
        child.SetParent(Node, keepWorld: true);
        if (first)
            child.SetAsFirstSibling();
        else
            child.SetAsLastSibling();
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector2.One;
    }

    private void PlayAnimation(AnimationType type, Action? onCompleted)
    {
        Node.GetInChildren<TriggerAnimator>()?.SetTrigger(TriggerAnimator.Hit);
        if (_resourcesFactory is null)
            return;

        var animation = _resourcesFactory.PopAnimation(type);
        animation.Node.SetParent(Node, keepWorld: true);
        animation.Node.Position = Node.Position;
        animation.Node.SetAsLastSibling();
        animation.PlayAnimation(onCompleted);
        AudioManager.Play("Mine/drill_debris");
    }

    private void DestructionAnimationCompleted()
    {
        if (!IsBroken)
            return;

        if (_boomType != AnimationType.Pick)
        {
            Finish();
            return;
        }

        // The root outlives the window; a view that has gone back to its pool meanwhile holds another record.
        var hit = _data;
        GameRoot.Instance.InvokeDelay(() => { if (_data == hit && Node.ActiveInScene) Finish(); }, PickFinishSeconds);
    }

    private void Finish()
    {
        if (!IsBroken)
            return;

        _data.TileBuilder?.Node.SetActive(false);
        InvokeAnimationCompleted();
        Busy = false;
        var destroyed = _tileDestroyed;
        _tileDestroyed = null;
        destroyed?.Invoke(_data.GridPosition);
        _data.ResourceChanged?.Invoke();
    }

    private IEnumerator DrawOverNeighbours()
    {
        yield return Wait.Seconds(Time.Delta);
        Node.SetAsLastSibling();
    }

    private IEnumerator RemoveAfter(DrillingStationResource resource, bool clearOnExit)
    {
        yield return Wait.UnscaledSeconds(resource.DestroyDelay);
        if (Resource != resource)
            yield break;

        _resourcesFactory?.PushTileResource(resource);
        ClearResource(clearOnExit);
    }
}
