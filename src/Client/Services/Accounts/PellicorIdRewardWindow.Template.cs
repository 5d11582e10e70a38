namespace Hollowmere.Client.Services.Accounts;

partial class PellicorIdRewardWindow
{
    private static LocalizationKey Key(string part) => new(LangSection.Windows, $"AccountReward_{part}");

    [Template("PellicorIdReward")]
    private static PellicorIdRewardWindow Template() => Kit.Popup<PellicorIdRewardWindow>(Key("Title"), window =>
    [
        Kit.Stage(700, 250,
            Kit.Icon("Icons/Account", 170).At(-190, 0),
            Kit.Icon("Icons/Right", 72).At(-30, 0),
            Kit.Rays(240).At(160, 0),
            Kit.Icon("Icons/Cash", 170).At(160, 10),
            window._rewardsCash = Kit.Outlined(size: 56, width: 200).At(160, -76)),
        Kit.Paragraph(Key("Desc"), 700),
        Kit.Button(Key("Accept"), window.OnAcceptClick, width: 340),
    ]);
}
