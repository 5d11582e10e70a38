/*
 * Shows the daily bonus window directly with made-up content, so the scene needs no passing of
 * days.
 */
namespace Hollowmere.Playtests.Messaging;

internal static class DailyBonusGallery
{
    [Gallery("DailyBonusWindow")]
    private static void ThirdDay(Playtest game) => WindowsManager.Instance.ShowByUID(
        nameof(DailyBonusWindow), new DailyBonusWindow.DailyBonusWindowsContent { Day = 3, Rewards = [new CoinsReward(150)] });
}
