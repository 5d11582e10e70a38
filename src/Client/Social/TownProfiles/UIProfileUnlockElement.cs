/*
 * Shows one town statistic as a card of icon, figure and caption. Create leaves the figure empty,
 * so the owner has to call Refresh, which reads the counter anew, to show the number and again
 * whenever it may have changed.
 */
namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>One of the town's statistics, which the achievements keep count of.</summary>
internal sealed class UIProfileUnlockElement : Component
{
    [Wired] private Label _amount;

    public AchievementType Counter { get; set; }

    public static UIProfileUnlockElement Create(AchievementType counter, string icon, string captionKey)
    {
        var cell = new UIProfileUnlockElement { Counter = counter, _amount = Kit.Text("", 42, 250).At(0, -22) };
        return Kit.Card(290, 270,
            Kit.Icon(icon, 112).At(0, 62),
            cell._amount,
            Kit.Note(MayorWindow.Key(captionKey)).Sized(254, 62).At(0, -82)).Node.Add(cell);
    }

    public void Refresh() => _amount.Text = $"{GameRoot.Instance.API.Utils.GetAchievementCounter(Counter)}";
}
