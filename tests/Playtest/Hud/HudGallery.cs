/*
 * Brings a running game into the states of the HUD and its popups that the gallery shows. Methods
 * marked with the Gallery attribute get the started game and leave it in the state to be looked
 * at; GalleryTests goes through the entries by name and expects no faults. WithBuffs supplies the
 * crowded HUD's town, and Loot the rewards of two popups.
 */
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Hud;

internal static class HudGallery
{
    /// <summary>
    /// The buffs end 3600 after the town's own time, so they are still ahead of it whenever the
    /// town is opened.
    /// </summary>
    private static Town WithBuffs => FirstTown.Rich.With(town =>
    {
        var laboratory = (LaboratoryBuilding)town.Add("Laboratory", 25, 47);
        foreach (var type in Enum.GetValues<BuffType>().TakeLast(3))
            laboratory.Buffs.Add(new Buff { Type = type, EndTime = town.Profile.Time + 3600 });
    });

    [Gallery("PlayerCity", Level = 6)]
    [Gallery("MainMenuPanel", Level = 20)]
    private static void Plain(Playtest game) => game.WaitFor<MainPanel>();

    [Gallery("GameUI", Town = nameof(WithBuffs))]
    private static void Crowded(Playtest game)
    {
        // Coins and experience are given on the client alone below, so its state may not be held
        // against the server's.
        game.ComparesWithServer = false;
        game.Root.SettingsManager.UpdateSettingsParametr(
            new AdvancedSettingsParametrs { AdvancedSettingsType = AdvandedSettingsType.ShowAvatarInGame, IsOn = true });
        game.Profile.FriendGifts["gift"] = new FriendGift();
        game.Scene.GiftsManager.GiftsUpdatedEvent.Raise();
        game.Receive(new MaintenanceEvent { StartTime = game.Profile.Time + 600, EndTime = game.Profile.Time + 900 });
        game.Api.Utils.AddCoins(1_234_567);
        // GetXpToNextLevel gives the level's whole goal, not what is still missing: half a bar is
        // added.
        game.Api.Utils.AddXp(game.Api.Utils.GetXpToNextLevel() / 2, MessengerMode.Notify);
    }

    [Gallery("GameUI-flights", Settle = 0.95f)]
    private static void Flights(Playtest game) => game.TakeRewards(new XpReward(3), new CoinsReward(50));

    [Gallery("LevelUP", Level = 6, RisesALevel = true, Settle = 1.2f)]
    private static void LevelUp(Playtest game) => game.ReachNextLevel();

    /// <summary>
    /// The press isn't followed by a release, since letting go would replace the tooltip with the
    /// popup.
    /// </summary>
    [Gallery("GameUI-heldLevel", Level = 12)]
    private static void HeldLevel(Playtest game) => game.Press(game.Reach(game.Control("Level")));

    [Gallery("GameUI-heldPopulation", Level = 12)]
    private static void HeldPopulation(Playtest game) => game.Press(game.Reach(game.Control("Population")));

    [Gallery("ExpInfoPopup")]
    private static void Experience(Playtest game) => game.Tap("Level");

    [Gallery("RewardPopup", Settle = 2)]
    private static void Gift(Playtest game) => PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent { IsGreenGift = true });

    [Gallery("RewardPopup-open", Settle = 2.5f)]
    private static void OpenGift(Playtest game)
    {
        PopupManager.Instance.Show(RewardPopup.Id, new RewardPopupContent { Rewards = [.. Loot(game)] });
        // The box ignores a tap that comes too soon, hence the wait.
        game.Wait(2).Tap(Screen.Size / 2);
    }

    [Gallery("ChestRewardWindow")]
    private static void Chest(Playtest game) => PopupManager.Instance.Show(ChestRewardPopup.Id, new ChestRewardContent(Loot(game), null));

    private static RewardBase[] Loot(Playtest game) =>
        [new CoinsReward(250), new CashReward(3), new MaterialReward(game.Product("Bread"), 2)];
}
