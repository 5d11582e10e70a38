/*
 * Clones story characters from bundle assets, which it loads on demand or ahead of the player's
 * level. GetCharacter and PreloadCharactersForLevel share Load, which fills _assetBundles; Release
 * takes assets out again once a character's last level has passed. The first preload waits in a
 * coroutine until downloads may start, and later ones follow the messenger's level changes.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Ui.Characters;

/// <summary>Hands out story characters by name, and keeps at hand the assets of those that the player's level needs.</summary>
internal sealed class CharactersManager : SceneSingleton<CharactersManager>
{
    /// <summary>
    /// Keyed by CharacterInfo.Name. An entry appears only when a load succeeds, so one under way
    /// doesn't count as loaded.
    /// </summary>
    private readonly Dictionary<string, BundleAsset> _assetBundles = [];

    /// <summary>
    /// Names are compared exactly, case included, and need not match the prefab's: "Aquanavt
    /// Character" loads the Aquanaut prefab.
    /// </summary>
    public IReadOnlyList<CharacterInfo> Characters { get; set; } =
    [
        new("girl", 1, int.MaxValue, new(CharacterFigures.GirlPath)),
        new("Driver", 5, int.MaxValue, new(CharacterFigures.DriverPath)),
        new("Magician", 8, 20, new(CharacterFigures.MagicianPath)),
        new("Scientist", 12, int.MaxValue, new(CharacterFigures.ScientistPath)),
        new("Aquanavt Character", 18, 35, new(CharacterFigures.AquanautPath)),
    ];

    private static IBundlesAssetsManager BundleManager => ApplicationContext.Instance.BundleManager;

    public bool IsLoaded(string characterName) => _assetBundles.ContainsKey(characterName);

    /// <param name="callback">Gets a new instance, now or once it has loaded; null if that fails.</param>
    public void GetCharacter(string characterName, Action<Character?>? callback)
    {
        // With the asset at hand, the callback runs before this method returns, so callers must be
        // ready for it beforehand.
        if (_assetBundles.TryGetValue(characterName, out var held))
        {
            callback?.Invoke(Instantiate(held));
            return;
        }

        if (Characters.FirstOrDefault(each => each.Name == characterName) is not { } info)
        {
            Log.Error($"Can not load character {characterName}");
            callback?.Invoke(null);
            return;
        }

        Load(info, (asset, error) =>
        {
            if (asset is null)
                Log.Error($"Error loading character [{characterName}]:\n{error}");
            callback?.Invoke(asset is null ? null : Instantiate(asset));
        });
    }

    /// <summary>A character's asset is held from one level before their first to their last.</summary>
    public void PreloadCharactersForLevel(int userLevel)
    {
        foreach (var info in Characters)
        {
            // At level 7 the Magician (8 to 20) is loaded, since 7 + 1 >= 8; at level 20 it is
            // still held, and at 21 it is released. A maximum of int.MaxValue is never passed.
            if (info.MaxLevel < userLevel)
                Release(info.Name);
            else if (userLevel + 1 >= info.MinLevel && !IsLoaded(info.Name))
                Load(info, done: null);
        }
    }

    /// <summary>Destroys an instance. Its asset stays at hand.</summary>
    public void UnloadCharacter(Character? character, string? characterName) => character.OrNull()?.Node.Destroy();

    public void OnUserLevelChanged(City city, ValueChangedArgs<int> args) => PreloadCharactersForLevel(args.New);

    protected override void OnEnable()
    {
        // The messenger is reached through the game's API, so before initialization the
        // subscription is left to OnGameInitialized.
        if (GameRoot.Instance.IsInitialized)
            GameRoot.Instance.API.Messenger.LevelChanged += OnUserLevelChanged;
        else
            GameRoot.Instance.GameInitialized.Add(OnGameInitialized);
    }

    protected override void OnDisable()
    {
        // The game root may already be gone when this is disabled, hence the check before touching
        // its messenger.
        if (GameRoot.HasInstance && GameRoot.Instance.API is { } game)
            game.Messenger.LevelChanged -= OnUserLevelChanged;
    }

    protected override void OnStart() => StartCoroutine(PreloadWhenAllowed());

    /// <summary>
    /// Each caller gets its own clone, so destroying one leaves the asset usable for the next.
    /// </summary>
    private static Character Instantiate(BundleAsset asset) => asset.Get<Node>()!.Clone().Require<Character>();

    private void OnGameInitialized(GameRoot root, GameInitializeEventArgs args)
    {
        // Detaches itself, so that the level handler is added only once by this route.
        root.GameInitialized.Remove(OnGameInitialized);
        root.API.Messenger.LevelChanged += OnUserLevelChanged;
    }

    private IEnumerator PreloadWhenAllowed()
    {
        var root = GameRoot.Instance;
        // The level is read after the wait, so one gained meanwhile counts.
        yield return Wait.Until(() => BundleManager.IsReady && root.IsInitialized && root.AllowDownloadContent);
        PreloadCharactersForLevel(root.UserProfile.Level);
    }

    private void Load(CharacterInfo info, Action<BundleAsset?, string?>? done)
    {
        var task = BundleManager.LoadAsset(info.Reference.AssetPath);
        task.Done += OnDone;

        void OnDone(BundleTask _)
        {
            task.Done -= OnDone;
            // An error outweighs an asset: if the task reports one, the load counts as failed and
            // nothing is stored.
            var asset = string.IsNullOrEmpty(task.Error) ? task.Asset : null;
            // Stored before the callback runs, so a callback that asks for the same character
            // finds it held.
            if (asset is not null)
                _assetBundles[info.Name] = asset;
            done?.Invoke(asset, task.Error);
        }
    }

    private void Release(string name)
    {
        // A name that isn't held is passed over, so preloading can release outgrown characters on
        // every pass.
        if (_assetBundles.Remove(name, out var asset))
            BundleManager.UnloadAsset(asset);
    }

    /// <summary>A character, the levels at which they appear, and where their template is in the bundles.</summary>
    internal sealed record CharacterInfo(string Name, int MinLevel, int MaxLevel, SerializedReference Reference);
}
