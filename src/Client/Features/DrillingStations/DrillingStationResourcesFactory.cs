/*
 * Hands out treasure views and one-shot animations from pools keyed by name, so that the board can
 * reuse them. Both kinds go through Take, which loads a template and builds its pool when a key is
 * first asked for. The Push methods look the pool up again by the name that the returned object
 * carries, so a view or animation must have been popped under that same name before it can go
 * back.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The board's store of treasure views, one pool for each kind, and of its animations, one pool for each kind.</summary>
internal sealed class DrillingStationResourcesFactory : Component
{
    public const string TILE_BUILDERS_PATH = "DrillingStationDropDownResources";
    public const string ANIMATION_PATH = "DrillingStationAnimations";

    private readonly Dictionary<string, ObjectPool<DrillingStationResource>> _resourcesPool = [];
    private readonly Dictionary<string, ObjectPool<DrillingStationBaseAnimation>> _animationsPool = [];

    /// <summary>Where the pooled views are made.</summary>
    public Node? Container { get; set; }

    /// <summary>The name of a treasure's template: its kind, or for a mineral its product's name without blanks.</summary>
    public static string GetKeyByData(MineTreasureBase data)
    {
        if (data.Type == MineTreasureType.CashChest)
            return nameof(MineTreasureType.CashChest);
        if (data is not MineRewardTreasure treasure)
            throw new ArgumentException($"A treasure of type {data.Type} has no view.", nameof(data));
        if (treasure.RewardType is MineRewardTreasureType.Coins or MineRewardTreasureType.MessageInBottle or MineRewardTreasureType.TreasureChest)
            return treasure.RewardType.ToString();

        // Single throws unless the treasure holds exactly one material reward. A product named
        // "Blue Clay" gives the key "BlueClay".
        var mineral = treasure.Rewards.OfType<MaterialReward>().Single();
        return mineral.Product.Name.Replace(" ", "");
    }

    public DrillingStationResource PopTileResource(MineTreasureBase data) => PopTileResource(GetKeyByData(data));

    public DrillingStationResource PopTileResource(string key) =>
        Take(_resourcesPool, key, () => Templates.Get<DrillingStationResource>($"{TILE_BUILDERS_PATH}/{key}"));

    public void PushTileResource(DrillingStationResource resource) => _resourcesPool[resource.ResourceName].Push(resource);

    /// <summary>
    /// Only this way out gives particles their factory; GetAnimation alone leaves it unset.
    /// </summary>
    public DrillingStationBaseAnimation PopAnimation(AnimationType animationType)
    {
        var animation = GetAnimation(animationType);
        if (animation is DrillingStationParticles particles)
            particles.ResourcesFactory = this;
        return animation;
    }

    public DrillingStationBaseAnimation GetAnimation(AnimationType animationType) =>
        Take(_animationsPool, animationType.ToString(),
            () => Templates.Get<DrillingStationBaseAnimation>($"{ANIMATION_PATH}/{animationType}"));

    public void PushAnimation(DrillingStationBaseAnimation animator) =>
        _animationsPool[animator.CurrentAnimationType.ToString()].Push(animator);

    /// <summary>
    /// The parent is read only when a pool is made, so Container must be set before the first pop
    /// of a key; a later change does not reach pools that exist.
    /// </summary>
    private T Take<T>(Dictionary<string, ObjectPool<T>> pools, string key, Func<T> load) where T : Component
    {
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = new ObjectPool<T>(load(), 0, Container ?? Node);
        return pool.Pop();
    }
}
