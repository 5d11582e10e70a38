/*
 * Builds the row of one step in code and wires its parts, then attaches the component to the
 * card's node. The two inactive reward cells serve only as prototypes for the pools that Set
 * creates.
 */
namespace Hollowmere.Client.Ui.Rewards;

partial class EventRewardElement
{
    private static readonly Color CompleteColor = Color.Hex(0xCDF2B0);
    private static readonly Color CurrentColor = Color.Hex(0xFFE58F);
    private static readonly Color NormalColor = Color.White;

    public static EventRewardElement Create(float width)
    {
        var row = new EventRewardElement();
        // The points and the check mark share the right edge of the card. They don't collide,
        // because Set never shows both.
        var points = Kit.IconText("Icons/Medal").At(Align.Right, -28, 4);
        (row._targetPoints, row._targetPointsObject) = (points.Amount, points.Node);
        row._background = Kit.Card(width, 132,
            row._stepNumber = Kit.Heading(width: 90).At(Align.Left, 16, 4),
            row._rewardContainer = Kit.Row(8,
                row._coinsRewardPrefab = RewardItemBase.Create<RewardItemBase>(104).Inactive(),
                row._rewardPrefab = RewardItemBase.Create<RewardItemBase>(104).Inactive()).At(Align.Left, 120, 2).Node,
            row._check = Kit.Icon("Icons/Check", 72).At(Align.Right, -32, 4).Node,
            points);
        return row._background.Node.Add(row);
    }
}
