namespace Hollowmere.Client.Features.Storages;

/// <summary>The panel at the edge of the screen to which collected goods fly, and which counts them in as they land.</summary>
internal sealed partial class ProductsHarvestingAnimation : RewardAnimation
{
    private const float LingerSeconds = 1.5f;
    private const int BuffedYield = 2;

    private static readonly string[] AnimalProducts = ["Milk", "Egg", "Wool", "Honeycomb"];

    private readonly List<RewardAnimationElement> _elementCountList = [];

    [Wired] private ProgressBar _barnSlider;
    [Wired] private Image _courrentIcon;
    [Wired] private StorageMovablePanel _movablePanel;

    private StorageType? _storage;
    private int _oldBarnFullness;
    private int _currentBonus = 1;
    private int _barnBonusCount = 1;
    private int _silosBonusCount = 1;
    private bool _canCalculateTutorialStep;
    private Coroutine? _hideRoutine;
    private GameMessenger? _events;

    /// <summary>The icons that are in the air and not yet counted, in the order of their launch.</summary>
    public RewardAnimationElement[] ElementList => [.. _elementCountList];

    /// <summary>What each of the next landings adds while a lesson does the counting.</summary>
    public List<int> TutorialStoreChangedList { get; } = [];

    public int TutorBarnFullness { get; set; }

    public int TutorBarnCapacity { get; set; }

    private static GameRoot Root => GameRoot.Instance;

    private Storage? TargetStorage => _storage is { } type ? Root.UserProfile.City.Storages.GetValueOrDefault(type) : null;

    /// <param name="check">True shows the storage as it is, false as it was before the goods that are in the air.</param>
    public void UpdateBarnSize(bool check)
    {
        if (TargetStorage is not { } storage)
            return;

        _oldBarnFullness = storage.Fullness - (check || _storage == StorageType.Laboratory ? 0 : _currentBonus);
        if (_storage == StorageType.Laboratory)
            _barnSlider.Set((float)storage.Fullness / storage.Capacity, $"{storage.Fullness}");
        else
            ShowCount(_oldBarnFullness, storage.Capacity);
    }

    /// <summary>Switches a lesson's scripted counting on, or off again.</summary>
    public void TutorialUpdateBarn()
    {
        _canCalculateTutorialStep = !_canCalculateTutorialStep;
        if (!_canCalculateTutorialStep)
            return;

        var barn = Root.UserProfile.City.Storages[StorageType.Barn];
        TutorialStoreChangedList.AddRange([2, 1]);
        (TutorBarnFullness, TutorBarnCapacity) = (barn.Fullness, barn.Capacity);
        ShowCount(TutorBarnFullness, TutorBarnCapacity);
    }

    public void ForgetElements() => _elementCountList.Clear();

    protected override void StartEx()
    {
        base.StartEx();
        _events = EventMessenger.Instance.GameEvents;
        _events.StorageChanged += OnStorageChanged;
        _events.StorageCapacityChanged += OnStorageChanged;
        _events.LaboratoryBuffAdded += OnBuffsChanged;
        _events.LaboratoryBuffRemoved += OnBuffsChanged;
        BuffsUpdate();
    }

    protected override void OnDestroy()
    {
        _events?.StorageChanged -= OnStorageChanged;
        _events?.StorageCapacityChanged -= OnStorageChanged;
        _events?.LaboratoryBuffAdded -= OnBuffsChanged;
        _events?.LaboratoryBuffRemoved -= OnBuffsChanged;
        base.OnDestroy();
    }

    protected override void OnRewardTaked(object? sender, RewardTakeEventArgs args)
    {
        if (args.Rewards.OfType<MaterialReward>().FirstOrDefault() is { } reward && IsCounted(reward.Product.StorageType))
            base.OnRewardTaked(sender, args);
    }

    protected override int GetRewardValue(RewardBase reward) => reward is MaterialReward { Count: > 1 } goods ? goods.Count : 0;

    protected override void OnElementLaunchedBefore(RewardAnimationElement element, RewardBase reward)
    {
        var goods = (MaterialReward)reward;
        var product = goods.Product;
        var countsAsOne = goods.Count == BuffedYield && product.StorageType == StorageType.Barn && !AnimalProducts.Contains(product.Name);
        _currentBonus = countsAsOne ? 1 : goods.Count;

        // Goods that no storage has been told of yet (a level set from the console flies what it never paid) are counted against the storage they belong in.
        _storage ??= product.StorageType;
        if (_elementCountList.Count == 0 && !_canCalculateTutorialStep)
            UpdateBarnSize(check: false);

        _elementCountList.Add(element);
        _courrentIcon.Sprite = IconFor(product);
        if (_hideRoutine is null)
            _movablePanel.Show();
    }

    protected override void ElementEndMoving()
    {
        if (_canCalculateTutorialStep && GameRoot.IsTutorialRunning && TutorialStoreChangedList.Count > 0)
        {
            CountScriptedLanding();
            return;
        }

        UpdateBarnSizeCount();
        base.ElementEndMoving();
    }

    private static bool IsCounted(StorageType type) => type is StorageType.Barn or StorageType.Store or StorageType.Laboratory;

    private static Sprite IconFor(Product product) => product switch
    {
        { Type.Name: "Gems" } => ProjectIcons.Instance.LaboratoryIcon,
        { BarnTab: BarnTab.Crops } => ProjectIcons.Instance.SilosIcon,
        _ => ProjectIcons.Instance.BarnIcon,
    };

    private void ShowCount(int fullness, int capacity) => _barnSlider.Set((float)fullness / capacity, $"{fullness}/{capacity}");

    private void OnBuffsChanged(City city, LaboratoryBuffArgs args) => BuffsUpdate();

    private void BuffsUpdate()
    {
        var buffs = Root.API.Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory)?.Buffs ?? [];
        _barnBonusCount = buffs.Exists(static buff => buff.Type == BuffType.AdvancedFarming) ? BuffedYield : 1;
        _silosBonusCount = buffs.Exists(static buff => buff.Type == BuffType.SuperHarvest) ? BuffedYield : 1;
    }

    // The rules change the storage before its goods take off, so this tells where they will land.
    private void OnStorageChanged(City city, StorageTypeArgs args)
    {
        if (!IsCounted(args.Type))
            return;

        _storage = args.Type;
        _currentBonus = args.Type switch
        {
            StorageType.Barn => _barnBonusCount,
            StorageType.Store => _silosBonusCount,
            _ => 1,
        };
    }

    private void CountScriptedLanding()
    {
        TutorBarnFullness += TutorialStoreChangedList[0];
        TutorialStoreChangedList.RemoveAt(0);
        ShowCount(TutorBarnFullness, TutorBarnCapacity);
        _elementCountList.Clear();
        RestartHideCountdown();
    }

    private void UpdateBarnSizeCount()
    {
        // Goods that no storage took in have nothing to count, but the panel that came in for them must still go.
        if (TargetStorage is not { } storage)
        {
            if (_elementCountList.Count > 0)
                _elementCountList.RemoveAt(_elementCountList.Count - 1);
            RestartHideCountdown();
            return;
        }

        // Goods that were collected together are in the storage before the first of them takes off.
        _oldBarnFullness = Math.Min(_oldBarnFullness + _currentBonus, storage.Fullness);
        if (_storage == StorageType.Laboratory)
        {
            _barnSlider.Set(0, $"{_oldBarnFullness}");
        }
        else
        {
            ShowCount(_oldBarnFullness, storage.Capacity);
            if (_elementCountList.Count > 0)
                _elementCountList.RemoveAt(_elementCountList.Count - 1);
        }

        RestartHideCountdown();
    }

    private void RestartHideCountdown()
    {
        _hideRoutine?.Stop();
        _hideRoutine = StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(LingerSeconds);
        if (_elementCountList.Count == 0)
            _movablePanel.Hide();
        _hideRoutine = null;
    }
}
