/*
 * Builds the window's nodes, fills the wired fields on the way, and attaches the two animations.
 * Both are LevelUpEffects over the same body, header, star and button, and differ only in IsHide.
 */
namespace Hollowmere.Client.Ui.LevelUps;

partial class LevelupWindow
{
    [Template(Id)]
    private static LevelupWindow Template()
    {
        // The window is made before its nodes, because the expressions below assign its fields and
        // the button needs its OnButtonClose.
        var popup = new LevelupWindow { OpenSound = WindowSoundType.Custom, CustomOpenSound = "level_up" };
        var header = Kit.Ribbon(out _, Text("level_up_title")).At(Align.Top, Align.Center, y: -12).UiNode;
        // LevelUpEffect scales this area, so the icon and the number on it grow as one.
        var star = Kit.Area(0, 0,
            Kit.Icon("Icons/Xp", 230),
            popup._levelText = Kit.Outlined(size: 80, width: 116, on: Hue.Gold).At(0, -10)).At(Align.Top, y: 140);
        popup._levelText.Wraps = false;

        // The body's place at the end of this expression, (0, 1100), is where LevelUpEffect lets
        // it drop from. The exit goes to a constant of its own there, so moving one doesn't move
        // the other.
        var body = Kit.Area(1000, 700,
            RaysAnimation.Create(620).At(Align.Top, Align.Center, y: 130),
            Kit.Panel(0, 0).Stretched(),
            Kit.Column(16,
                Kit.Row(36, Kit.Heading(Text("level_up_reward")).Fitted(), Amount("Icons/Coins", out popup._coinsText),
                    Amount("Icons/Cash", out popup._moneyText)),
                popup._scrollRect = UINewLevelUnlockElement.CreateList(368, out popup._itemsContainer, out popup._itemPrototype))
                .At(Align.Top, y: -84),
            popup.ButtonRect = Kit.Area(Kit.ButtonWidth, Kit.ButtonHeight, Kit.Button(Text("level_up_ok"), popup.OnButtonClose))
                .At(Align.Bottom, Align.Center, y: 98),
            star,
            header,
            Confetti().At(Align.Top, y: 150)).At(0, 1100);

        return popup.Stretched().Holding(Kit.Dimmer(), body)
            .Also(popup.ShowAnimation = Effect(isHide: false), popup.HideAnimation = Effect(isHide: true));

        LevelUpEffect Effect(bool isHide) =>
            new() { Body = body, Header = header, Star = star, Button = popup.ButtonRect, IsHide = isHide };
    }

    private static LocalizationKey Text(string key) => new(LangSection.Popups, key);

    /// <summary>
    /// The label is handed out so that ShowAmount can write it and switch its parent on or off.
    /// </summary>
    private static IconAmount Amount(string icon, out Label label)
    {
        var amount = Kit.IconText(icon, size: 40);
        label = amount.Amount;
        return amount;
    }

    private static ParticleEffect Confetti() => new ParticleEffect
    {
        Style = Ui.Animations.Confetti.Stream,
    }.Also(new ParticleImage()).Named("Confetti");
}
