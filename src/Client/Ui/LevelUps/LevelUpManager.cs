/*
 * StartFunc, which is registered with MainSceneManager, builds the table of what each level brings
 * and subscribes to level changes. From then on OnLevelChanged looks up the new level and opens
 * LevelupWindow with its content, and ExpInfoPopup reads the same table for the level ahead.
 * Before StartFunc has run, GetLevelContent returns null.
 */
namespace Hollowmere.Client.Ui.LevelUps;

/// <summary>Knows what each level gives and unlocks, and celebrates the player's reaching it.</summary>
internal sealed class LevelUpManager : Component
{
    private readonly Dictionary<int, LevelContent> _levelsContent = [];

    /// <summary>Null for a level beyond the configuration's table.</summary>
    public LevelContent? GetLevelContent(int level) => _levelsContent.GetValueOrDefault(level);

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(StartFunc);

    /// <summary>
    /// A tile without a player level requirement is left out, since no level can be said to unlock
    /// it.
    /// </summary>
    private static List<RoadsTiles> ListRoadTiles(Dictionary dictionary) =>
    [
        .. from tile in dictionary.RoadTiles.Values
           let requirement = tile.Requirements.FindOne<PlayerLevelRequirement>()
           where requirement is not null
           select new RoadsTiles(Sprites.Find($"{tile.AssetLink.Path}/0"), requirement.PlayerLevel),
    ];

    private void StartFunc()
    {
        EventMessenger.Instance.GameEvents.LevelChanged += OnLevelChanged;
        var dictionary = GameRoot.Instance.DiveDictionary;
        // A lookup gives an empty sequence for a missing key, so a level without road tiles needs
        // no check below.
        var roadTiles = ListRoadTiles(dictionary).ToLookup(tile => tile.LevelRequest);
        for (var level = 1; level <= dictionary.Levels.Count; level++)
        {
            _levelsContent[level] = new LevelContent(
                [.. dictionary.Levels[level].Rewards],
                [.. dictionary.GetProductsAvailableAtLevel(level)],
                [.. dictionary.GetBuildingsAvailableAtLevel(level)],
                [.. roadTiles[level]]);
        }
    }

    private void OnLevelChanged(City city, ValueChangedArgs<int> args)
    {
        // A level outside the table has no content and opens no window.
        if (GetLevelContent(args.New) is { } content)
            PopupManager.Instance.Show(LevelupWindow.Id, new LevelUPContent(args.New, content));
    }

    internal sealed record LevelContent(
        List<RewardBase> Rewards, List<Product> CurrentProduct, List<BuildingBaseProp> CurrentBuildings, List<RoadsTiles> RoadTiles);

    internal sealed record RoadsTiles(Sprite? Sprite, int LevelRequest);
}
