/*
 * ShowAfter fills the popup from the user's profile and from LevelUpManager's table each time it
 * is shown. The tiles come from a pool that is emptied back before each filling, and FillAll takes
 * them through TakeTile.
 */
namespace Hollowmere.Client.Ui.LevelUps;

/// <summary>Tells how far the next level is, and what it will unlock.</summary>
internal sealed partial class ExpInfoPopup : Popup
{
    public const string Id = "ExpInfoPopup";

    /// <summary>
    /// FillAll compares these with the buildings' names and gives the matching ones no tile.
    /// </summary>
    private static readonly string[] UnlistedBuildings = ["Town Hall", "Coop"];
    private static readonly LocalizationKey DescriptionKey = new(LangSection.Popups, "exp_info_description");
    private static readonly LocalizationKey CalculateXPKey = new(LangSection.Popups, "exp_info_missing");

    [Wired] private UINewLevelUnlockElement _item;
    [Wired] private Node _gridRect;
    [Wired] private ScrollView _scrollRect;
    [Wired] private Label _sliderText;
    [Wired] private Slider _slider;
    [Wired] private Label _nextLevelText;
    [Wired] private Label _calculateXPText;
    [Wired] private Label _descriptionText;
    [Wired] private Label _titleText;

    /// <summary>
    /// Made on first use, because _item and _gridRect are set only when the template is built.
    /// </summary>
    private ObjectPool<UINewLevelUnlockElement> ItemsPool => field ??= new(_item, 0, _gridRect);

    protected override void ShowAfter()
    {
        var profile = GameRoot.Instance.UserProfile;
        var nextLevel = profile.Level + 1;
        var goal = GameRoot.Instance.API.Utils.GetXpToNextLevel();
        _scrollRect.NormalizedY = 1;
        _titleText.Text = RichText.Escape(profile.CityName);
        _sliderText.Text = $"{profile.Xp}/{goal}";
        // Without the cast this would be an integer division: 30 of 120 would give 0 instead of
        // 0.25.
        _slider.Value = (float)profile.Xp / goal;
        _nextLevelText.Text = $"{nextLevel}";
        _calculateXPText.Text = $"{CalculateXPKey.GetLocalizedString()} {Math.Max(0, goal - profile.Xp)}";
        _descriptionText.Text = DescriptionKey.Format(nextLevel);

        ItemsPool.PushAll();
        if (UIRoot.Instance.LevelUpManager.GetLevelContent(nextLevel) is { } content)
            UINewLevelUnlockElement.FillAll(content, UnlistedBuildings, TakeTile);
        // Has to come after the filling, as it counts the active tiles to choose the columns and
        // the scale.
        UINewLevelUnlockElement.BalanceRows(_gridRect);
    }

    private UINewLevelUnlockElement TakeTile()
    {
        var tile = ItemsPool.PopLast();
        tile.Label.Node.SetActive(false);
        return tile;
    }
}
