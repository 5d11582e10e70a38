/*
 * Builds a clickable card for one achievement and fills it with icon, name, level and stars.
 * Create lays out the card and wires its fields; Set then gives it an achievement and notes in
 * Preferences that this level has been shown. A click goes to Show, which opens the mayor's window
 * at that achievement or raises an error message if the player's level is too low.
 */
namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>A card in the chat window that tells of an achievement's new level, and leads to its reward.</summary>
internal sealed class AchievementElement : Component
{
    private const string ViewedKey = "viewed_achievement";

    private static readonly LocalizationKey LevelErrorKey = new(LangSection.WorldSpace, "LevelError");

    [Wired] private Image _icon;
    [Wired] private Label _name;
    [Wired] private AchievementStars _stars;
    [Wired] private Node _indicator;

    private AchievementProp? _currentAchievement;

    public bool IsViewed { get; private set; }

    public static AchievementElement Create(float width)
    {
        // The texts start 154 from the left, so taking off 180 leaves 26 free at the right edge.
        var textWidth = width - 180;
        var card = new AchievementElement();
        var face = Kit.Card(width, 196,
            card._icon = Kit.Icon(size: 120).At(Align.Left, 18, 4),
            Kit.Note(MayorWindow.Key("achievement_card_title"), textWidth, Align.Left).At(Align.Left, 154, 66),
            card._name = Kit.Body(width: textWidth, align: Align.Left).At(Align.Left, 154, 30),
            card._stars = AchievementStars.Create(42).At(Align.Left, 154, -12),
            Kit.Note(MayorWindow.Key("achievement_card_subtitle"), textWidth, Align.Left).At(Align.Left, 154, -54),
            card._indicator = HudKit.Alert());
        return Kit.Clickable(face, card.Show).Node.Add(card);
    }

    /// <summary>Whether the card of its present level has been seen.</summary>
    public static bool WasShown(AchievementProp achievement) => Preferences.GetInt(KeyOf(achievement)) != 0;

    public void Set(AchievementProp achievement)
    {
        var root = GameRoot.Instance;
        _currentAchievement = achievement;
        // Without an asset the card keeps its old look and is not marked as seen, but the
        // achievement is already stored, so a click can still lead to it.
        if (!root.Data.Get<AchievementsDataManager>().AchievementAsset.TryGetValue(achievement.Type, out var asset))
            return;

        var level = root.API.Utils.GetAchievementLevel(achievement.Type);
        _icon.Sprite = asset.Sprite;
        _name.Text = $"{asset.NameKey.GetLocalizedString()} {level}";
        _stars.Light(level);

        // Must be read before the next line writes the mark, or each card would count as viewed.
        IsViewed = WasShown(achievement);
        Preferences.SetInt(KeyOf(achievement), 1);
        _indicator.SetActive(!IsViewed);
        if (IsViewed)
            Node.SetAsLastSibling();
        else
            Node.SetAsFirstSibling();
    }

    /// <summary>
    /// The level is part of the key, so each new level counts as unseen again: a name "Pro" at
    /// level 2 gives "viewed_achievementPro2".
    /// </summary>
    private static string KeyOf(AchievementProp achievement) =>
        $"{ViewedKey}{achievement.Name}{GameRoot.Instance.API.Utils.GetAchievementLevel(achievement.Type)}";

    private void Show()
    {
        if (!AchievementRules.IsMayorOpen)
        {
            var tooltip = LevelErrorKey.Format(AchievementRules.MayorLevel);
            // The casts bind before the division, so the centre falls on whole numbers: a width of
            // 1921 gives 960.
            EventMessenger.Instance.WorldError.Raise(
                this, new() { Tooltip = tooltip, CanvasPosition = new Vector3((int)Screen.Size.X / 2, (int)Screen.Size.Y / 2, 0) });
        }
        else if (_currentAchievement is not null)
        {
            MayorWindow.ShowAchievements().ScrollToAchievement(_currentAchievement.Type);
        }
    }
}
