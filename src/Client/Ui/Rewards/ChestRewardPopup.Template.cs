/*
 * Lays out the chest popup, with a button that hides it and so sets the rewards flying; the
 * inactive cell in the row is the prototype that the popup's pool copies.
 */
namespace Hollowmere.Client.Ui.Rewards;

partial class ChestRewardPopup
{
    private static readonly LocalizationKey Title = new(LangSection.Popups, "chest_title");

    [Template(Id)]
    private static ChestRewardPopup Template() => Kit.Popup<ChestRewardPopup>(Title, popup =>
    [
        Kit.Area(240, 200, Kit.Rays(330), Kit.Icon("Icons/Chest", 200)),
        Kit.Slot(800, 190, popup._container = Kit.Row(12, popup._prototype = RewardItemBase.Create<ChestRewardItem>().Inactive()).Node),
        Kit.Button(new LocalizationKey(LangSection.Popups, "reward_collect"), popup.Hide),
    ], width: 900);
}
