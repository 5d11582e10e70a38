namespace Hollowmere.Client.Ui.Rewards;

partial class RewardAnimationElement
{
    /// <summary>How far the amount reaches up into the icon's margin.</summary>
    private const float AmountRise = 10;

    public static RewardAnimationElement Create(Sprite? icon, bool spins = false)
    {
        var element = new RewardAnimationElement { Group = new CanvasGroup { BlocksPointer = false }, _icon = Kit.Icon(size: 84) };
        element.Icon = icon;
        element.RotatebleElement = spins ? element._icon.Node : null;

        // Under the icon: the counters' digits stand beside their icons, and an amount beside it would land on them.
        return element.Named("FlyingReward").Sized(84, 84).Also(element.Group).Holding(
            element._icon,
            Kit.Row(0, element._text = Kit.Outlined("+", 36).Fitted(), element._value = Kit.Outlined(size: 36).Fitted())
                .At(Align.Bottom, Align.Top, 0, AmountRise));
    }

    [Template(nameof(RewardAnimationElement))]
    private static RewardAnimationElement Template() => Create(icon: null);
}
