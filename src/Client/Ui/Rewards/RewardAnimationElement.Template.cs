namespace Hollowmere.Client.Ui.Rewards;

partial class RewardAnimationElement
{
    public static RewardAnimationElement Create(Sprite? icon, bool spins = false)
    {
        var element = new RewardAnimationElement { Group = new CanvasGroup { BlocksPointer = false }, _icon = Kit.Icon(size: 84) };
        element.Icon = icon;
        element.RotatebleElement = spins ? element._icon.Node : null;
        return element.Named("FlyingReward").Sized(84, 84).Also(element.Group).Holding(
            element._icon,
            Kit.Row(0, element._text = Kit.Outlined("+", 36).Fitted(), element._value = Kit.Outlined(size: 36).Fitted())
                .At(Align.Right, Align.Left, 4, 0));
    }

    [Template(nameof(RewardAnimationElement))]
    private static RewardAnimationElement Template() => Create(icon: null);
}
