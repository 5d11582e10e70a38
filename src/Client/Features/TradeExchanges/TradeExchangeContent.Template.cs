/*
 * Builds the dialog's node tree and fills the fields that the rest of the class works with. The
 * ready and the warning texts both stand in the same column, and Begin later shows one pair and
 * hides the other.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

partial class TradeExchangeContent
{
    [Template("Pools/TradeExchangeContent")]
    public static TradeExchangeContent Create()
    {
        // The marks are made here because the column below already takes them as its children.
        var content = new TradeExchangeContent
        {
            _gemsSprite = Sprites.Get("Icons/Chest"),
            RewardStatusImageCompleted = Sprites.Get("Icons/Check"),
            RewardStatusImageNotCompleted = Sprites.Get("Icons/Close"),
            RewardStatusImages = [.. Enumerable.Range(0, HoldCount).Select(_ => Kit.Icon("Icons/Check", 64))],
        };
        Kit.Column(16,
            content._succesTitile = Kit.Text(Key("Ready"), 42, 720).Tinted(Kit.Navy).Node,
            content._warningTitle = Kit.Text(Key("NotFull"), 42, 720).Tinted(Kit.Navy).Node,
            content._warningContainer = Kit.Paragraph(Key("Warning"), 720).KeepingLastWordCompany().Node,
            content._readyContainer = Kit.Paragraph(Key("Rewards"), 720).Node,
            Kit.Row(24, Kit.Column(50, content.RewardStatusImages), content._rewardLinesContainer = Kit.Column(10).Node).On("Ui/Slot"),
            content._timeBonusPanel = Kit.Row(
                20, Kit.IconText("Icons/Clock", Key("Bonus")), content._timeBonuses = TradeRewardLine.Create()).Node,
            Kit.Row(24, Kit.Button(Key("Back"), content.Continue, Hue.Blue, width: 320), Kit.Button(Key("Send"), content.Send, width: 320)),
            content._rewardLinePrototype = TradeRewardLine.Create().Inactive()).Also(content);
        return content;
    }

    /// <summary>
    /// The part is joined to a fixed prefix, so "Ready" is looked up as SendPlane_Ready among the
    /// popup texts.
    /// </summary>
    private static LocalizationKey Key(string part) => new(LangSection.Popups, $"SendPlane_{part}");
}
