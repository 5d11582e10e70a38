/*
 * Fills a card of the shop from a building or from a special item. Both SetData paths begin with
 * Reset, which brings a reused card back to a plain, buyable state; the steps after it only add to
 * that. For a building they write the price, then the lock or the needs and effects, and last the
 * built state, and later steps overwrite labels and looks set by earlier ones, so their order
 * matters. FindLock and TierAllows decide from the profile and the town what is locked. The click
 * handlers call ShowPrice and TryShowRequirements again on a tap.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>The picture of a special item of the shop.</summary>
internal sealed class ShopCategoryAssets(SpriteInfo storageSprite) : Asset
{
    public SpriteInfo StorageSprite => storageSprite;

    /// <summary>
    /// Each name serves as the path of the sprite too.
    /// </summary>
    [Record("Shop/Roads")]
    [Record("Shop/Pavements")]
    [Record("Shop/Landscapes")]
    private static ShopCategoryAssets Record(string name) => new(new SpriteInfo(Sprites.Get(name)));
}

/// <summary>A card of the shop: a building with its price, count and effect or what locks it, or else a tool for the ground.</summary>
internal sealed partial class ShopItem : ListCell
{
    /// <summary>Its members take each other's place, so a stored one keeps its whole card.</summary>
    private const int ExchangeGroupId = 1;
    private const float SmallPreview = 0.75f;
    private const string Lacking = "#EA475FFF";
    private const string PriceFormat = "<size=28>{0}</size> {1}";

    // The effect's icon stands beside the text, so the number goes without one.
    private const string EffectFormat = "+{1}";

    private const string Check = "<size=35><sprite=\"CommonIcons\" name=\"check\"></size>";

    private static readonly LocalizationKey PopulationTierKey = new(LangSection.Windows, "shop_population_tier");
    private static readonly LocalizationKey StorageKey = new(LangSection.Windows, "shop_in_storage");
    private static readonly LocalizationKey LevelRequiredKey = new(LangSection.Windows, "shop_level_required");
    private static readonly LocalizationKey BuiltKey = new(LangSection.Windows, "shop_built");
    private static readonly LocalizationKey NeedPopulationKey = new(LangSection.Windows, "shop_needs_population");
    private static readonly LocalizationKey FreeKey = new(LangSection.Windows, "shop_free");

    [Wired] private Label _nameLabel;
    [Wired] private Label _availableQuantity;
    [Wired] private Node _effectContainer;
    [Wired] private Label _additionalEffect;
    [Wired] private Image _additionalEffectIcon;
    [Wired] private Label _maxEffectLabel;
    [Wired] private Label _requirementsLabel;
    [Wired] private Node _newItemIndicator;
    [Wired] private Image _itemImage;
    [Wired] private Button _button;
    [Wired] private Image _foreground;
    [Wired] private Node _materialContainer;
    [Wired] private ShopMaterialRequestElement _materialElement;

    /// <summary>Null on the card of a special item.</summary>
    public BuildingBaseProp? ItemProp { get; private set; }

    /// <summary>False while it is locked, or built up to its limit.</summary>
    public bool IsAvailableBuy { get; private set; }

    public bool IsNew { get; private set; }

    public UiNode BuyButton => (UiNode)_requirementsLabel.Node.Parent!;

    public UiNode IconRect => _itemImage.UiNode;

    /// <summary>
    /// Asks for the state in the scene, so it is also false while the card itself is hidden.
    /// </summary>
    public bool IsContainerUse => _effectContainer.ActiveInScene;

    private static UserProfile Profile => GameRoot.Instance.UserProfile;
    private static City City => Profile.City;

    private ObjectPool<ShopMaterialRequestElement> RequirementsPool => field ??= new(_materialElement, 0, _materialContainer);

    public void SetData(BuildingBaseProp itemProp, int itemsInGame, bool isNew) =>
        SetData(itemProp, itemsInGame, ShopRules.LimitOf(itemProp), isNew);

    /// <param name="maxItems">0 for no limit.</param>
    public void SetData(BuildingBaseProp itemProp, int itemsInGame, int maxItems, bool isNew)
    {
        // Comes first, since it clears ItemProp, IsNew and the picture's scale, which are set
        // below.
        Reset(itemProp.LocalizedName(), itemProp.FindPreview(), SelectBuilding);
        ItemProp = itemProp;
        _newItemIndicator.SetActive(IsNew = isNew);
        if (itemProp is { Width: 1, Height: 1 })
            _itemImage.Node.LocalScale = new Vector2(SmallPreview);

        var stored = ShopRules.StoredCount(itemProp);
        // Outside the exchange group a stored building shows only its number in storage: no price,
        // lock, effect or limit. SelectBuilding takes the same shortcut on a tap.
        if (stored > 0 && itemProp.GroupId != ExchangeGroupId)
        {
            _requirementsLabel.Text = $"{StorageKey.GetLocalizedString()}: {stored}";
            return;
        }

        // The material elements must be there before the lock is checked, because Lock greys the
        // ones it finds.
        ShowPrice(itemProp.PreConstructionRequirements);
        if (TryShowRequirements(itemProp.PreConstructionRequirements))
        {
            _availableQuantity.Node.SetActive(itemProp.Type != BuildingType.Decoration);
            // Three built with a limit of five reads 3/5; without a limit it reads 3.
            _availableQuantity.Text = maxItems == 0 ? $"{itemsInGame}" : $"{itemsInGame}/{maxItems}";
            ApplyEffects(itemProp.Effects);
        }

        // Comes after the lock check, so a building that is both locked and at its limit gets the
        // built look.
        if (maxItems != 0 && itemsInGame == maxItems)
            SetBuiltState();
        // Only the exchange group gets here with a stored building; the text replaces the price or
        // the built mark.
        if (stored > 0)
            _requirementsLabel.Text = FreeKey.GetLocalizedString();
    }

    public void SetData(SpecialShopItem specialItem)
    {
        // The name of the enum value doubles as the localization key.
        var name = Localization.GetLocalizedString(specialItem.ItemType.ToString(), LangSection.Windows);
        // A missing asset gives null, and Reset then leaves the picture as it was.
        var picture = ResourceManager.LoadAsset<ShopCategoryAssets>(specialItem.AssetLink)?.StorageSprite.Sprite;
        Reset(name, picture, specialItem.ItemType switch
        {
            SpecialShopItemType.Roads => SelectRoads,
            SpecialShopItemType.Pavements => SelectPavements,
            _ => SelectLandscapes,
        });
        // Must follow Reset, which sets the scale back to one.
        _itemImage.Node.LocalScale = new Vector2(SmallPreview);
        _requirementsLabel.Text = FreeKey.GetLocalizedString();
    }

    /// <summary>The level or the population that the building waits for; null if it isn't locked.</summary>
    private static (LocalizationKey Reason, int Goal)? FindLock(IEnumerable<ProfileRequirementBase> requirements)
    {
        // The level is checked before the population, so a building that lacks both names the
        // level. Reaching the level exactly is enough.
        if (requirements.FindOne<PlayerLevelRequirement>() is { } level && level.PlayerLevel > Profile.Level)
            return (LevelRequiredKey, level.PlayerLevel);
        if (requirements.FindOne<PopulationCountRequirement>() is not { Items: var tiers } || TierAllows(tiers))
            return null;

        // Takes the first unreached step in list order, so the steps should stand in rising order.
        // With steps of 50 people for 2 fields and 100 for 4, a town of 60 with 2 fields is locked
        // until 100. When no step is left to reach, nothing is reported as a lock.
        return tiers.FirstOrDefault(tier => tier.Population > City.Population) is { } next ? (PopulationTierKey, next.Population) : null;
    }

    /// <summary>Whether a population step that the town has reached still has room for another field.</summary>
    private static bool TierAllows(IEnumerable<PopulationCountRequirementItem> tiers)
    {
        var fields = City.Buildings.Count(building => building.Prop.Type == BuildingType.Dive);
        // The available count is a total and not an addition: a step that allows 4 has room at 3
        // fields, and none at 4.
        return tiers.Any(tier => tier.Population <= City.Population && tier.AvailableCount > fields);
    }

    /// <summary>Shows what locks the building, or else the people that it needs. False if it is locked.</summary>
    private bool TryShowRequirements(IEnumerable<ProfileRequirementBase> requirements)
    {
        if (FindLock(requirements) is var (reason, goal))
        {
            Lock(reason.Format(goal));
            // A card that waits for a population step can't be pressed. One that waits for a level
            // can, but SelectBuilding stops there.
            _button.Interactable = reason != PopulationTierKey;
            return false;
        }

        // A field that its population step allows needs no more people.
        if (requirements.FindOne<PopulationCountRequirement>() is { Items: var tiers } && TierAllows(tiers))
            return true;

        // The number turns red while the town has fewer people: 120 needed with 100 is red, with
        // 120 it is plain.
        if (requirements.FindOne<PopulationRequirement>() is { Population: var needed })
            ShowEffect(NeedPopulationKey.Format(City.Population < needed ? $"{needed}".SetColorTag(Lacking) : needed));
        return true;
    }

    private void Reset(string name, Sprite? preview, Action onClick)
    {
        ItemProp = null;
        IsNew = false;
        IsAvailableBuy = true;
        _nameLabel.Text = name;
        // Without a preview the former sprite stays.
        _itemImage.Sprite = preview ?? _itemImage.Sprite;
        _itemImage.Node.LocalScale = Vector2.One;
        _availableQuantity.Node.Active = _newItemIndicator.Active = _effectContainer.Active = false;
        _additionalEffect.Node.Active = _additionalEffectIcon.Node.Active = _maxEffectLabel.Node.Active = false;
        // The default icon, needed again on a reused card because ApplyEffects changes it for
        // buildings that raise the limit.
        _additionalEffectIcon.Sprite = Sprites.Get("Icons/Population");
        _button.OnClick = onClick;
        _button.Interactable = true;
        // Emptied before Dress, and before ShowPrice takes elements out again; otherwise the
        // materials of the former building would stay on the card.
        RequirementsPool.PushAll();
        Dress(Look.Available);
    }

    private void ShowPrice(IEnumerable<ProfileRequirementBase> requirements, bool withMaterials = true)
    {
        // Only what is paid counts as price; levels, population and limits are left to
        // TryShowRequirements.
        var price = requirements.Where(part => part is MaterialRequirement or CashRequirement or CoinsRequirement).ToList();
        _requirementsLabel.Text = TextUtils.RequirementsToString(price, PriceFormat);
        // A tap rewrites only the text. Going on would add a second set of material elements,
        // since nothing has emptied the pool since the card was filled.
        if (!withMaterials)
            return;

        if (price.Count == 0)
            _requirementsLabel.Text = FreeKey.GetLocalizedString();
        foreach (var material in price.OfType<MaterialRequirement>())
            RequirementsPool.PopLast().FillWith(material);
    }

    private void ApplyEffects(IEnumerable<EffectBase> effects)
    {
        var lines = new List<string>();
        foreach (var effect in effects)
        {
            if (effect is AddMaxPopulationEffect room)
            {
                // Replaces the lines gathered so far, so people added by an earlier effect are
                // dropped, while those of a later one follow below.
                lines = [TextUtils.EffectsToString([room], EffectFormat)];
                _additionalEffectIcon.Sprite = Sprites.Get("Icons/MaxPopulation");
            }
            else if (effect is AddPopulationEffect people)
            {
                // Measured against the predicted population: with 90 predicted and room for 100,
                // 10 more people fit and 11 turn red.
                var fit = people.Population <= City.MaxPopulation - City.PredictedPopulation;
                var text = TextUtils.EffectsToString([people], EffectFormat);
                lines.Add(fit ? text : text.SetColorTag(Lacking));
            }
        }

        // Overwrites the needed population that TryShowRequirements wrote to the same label;
        // without any line that text stays.
        if (lines.Count > 0)
            ShowEffect(string.Join('\n', lines));
    }

    private void ShowEffect(string text)
    {
        _additionalEffect.Text = text;
        // The container must be switched on along with its parts, since Reset hides them all.
        _effectContainer.Active = _additionalEffect.Node.Active = _additionalEffectIcon.Node.Active = true;
    }

    /// <summary>
    /// Writes to its own label, not to the one for effects; SetData adds no effects once a building
    /// is locked.
    /// </summary>
    private void Lock(string reason)
    {
        IsAvailableBuy = false;
        _maxEffectLabel.Text = reason;
        _effectContainer.Active = _maxEffectLabel.Node.Active = true;
        Dress(Look.Locked);
    }

    /// <summary>
    /// Overrides a lock's look and the price text. It leaves the button as it is, so a card at its
    /// limit can still be tapped unless a population step has disabled it.
    /// </summary>
    private void SetBuiltState()
    {
        IsAvailableBuy = false;
        _requirementsLabel.Text = BuiltKey.Format(Check);
        Dress(Look.Built);
    }
}
