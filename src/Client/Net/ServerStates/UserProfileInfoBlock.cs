/*
 * Builds a card that sums up one town and fills it from a profile. Create lays out the card and
 * keeps its labels, and SetData must follow to give them text and the button its action. LevelStar
 * and NameOfTown are shared with the confirmation step of the conflict window, so a town looks the
 * same in both places.
 */
using System.Globalization;

namespace Hollowmere.Client.Net.ServerStates;

/// <summary>One of the two towns of a saves conflict, in short, with the button that chooses it.</summary>
internal sealed class UserProfileInfoBlock : Component
{
    [Wired] private Label _lastUserActionTimeLabel;
    [Wired] private Label _cityName;
    [Wired] private Label _userCash;
    [Wired] private Label _userCoins;
    [Wired] private Label _userLevel;
    [Wired] private Button _selectSaveButton;

    public static UserProfileInfoBlock Create(LocalizationKey heading, LocalizationKey lastVisit, LocalizationKey choose)
    {
        var (coins, cash) = (Kit.Counter("Icons/Coins", 200), Kit.Counter("Icons/Cash", 200));
        // The counters make their own amount labels, so those are taken from them, while the other
        // labels are made in the layout below.
        var block = new UserProfileInfoBlock { _userCoins = coins.Amount, _userCash = cash.Amount };
        Kit.Column(16,
            Kit.Note(heading, 460),
            Kit.Row(14, LevelStar(out block._userLevel), block._cityName = Kit.Heading(width: 330, align: Align.Left)),
            Kit.Row(40, coins, cash),
            Kit.Column(0, Kit.Note(lastVisit, 460), block._lastUserActionTimeLabel = Kit.Body(width: 460)),
            block._selectSaveButton = Kit.Button(choose, width: 380)).On("Ui/Card", 26).Also(block);
        return block;
    }

    /// <summary>
    /// Returns the star to place in a layout and hands out the label on it, which the caller keeps
    /// to write the level later.
    /// </summary>
    public static Image LevelStar(out Label level) =>
        Kit.Icon("Icons/Xp", 104).Holding(level = Kit.Outlined(size: 36, width: 70, on: Hue.Gold).At(0, -4));

    /// <summary>
    /// A null or empty name gives the common placeholder. Other names are escaped, because headings
    /// may read markup and a tag in a name would change the look of the text.
    /// </summary>
    public static string NameOfTown(UserProfile profile) => string.IsNullOrEmpty(profile.CityName)
        ? TownName.Unnamed
        : RichText.Escape(profile.CityName);

    public void SetData(UserProfile profile, Action? selected)
    {
        var lastVisit = DateTimeUtilities.UnixToDate(profile.LastVisitDate);
        // The invariant culture keeps the calendar and the time separator the same on every
        // device, and the quotes keep the letters of UTC from being read as format codes.
        _lastUserActionTimeLabel.Text = lastVisit.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
        _cityName.Text = NameOfTown(profile);
        _userCash.Text = $"{profile.Cash}";
        _userCoins.Text = $"{profile.Coins}";
        _userLevel.Text = $"{profile.Level}";
        _selectSaveButton.OnClick += selected;
    }
}
