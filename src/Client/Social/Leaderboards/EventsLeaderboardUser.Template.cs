/*
 * Builds a leaderboard row in code and assigns the nodes that the rest of EventsLeaderboardUser
 * works with. Create makes the pieces, passes them to Wire, then arranges the place column, the
 * clickable card from Body and the rewards panel. The template methods offer the finished row and
 * the reward cell under their keys.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>The pieces that every leaderboard row has, placed by the row's template.</summary>
internal sealed record RowPieces(
    Image Avatar, Label Name, Label Level, Label Score,
    Node Gold, Node Silver, Node Bronze, Node PlaceNumber, Label Number,
    Label Change, Node Equal, Node Up, Node Down, Node? Loading);

partial class EventsLeaderboardUser
{
    public const float RowHeight = 112;
    public const float RowWidth = 1040;

    private const float PlaceWidth = 128;
    /// <summary>
    /// What the place column and a gap of 8 leave: 1040 - 128 - 8 = 904.
    /// </summary>
    private const float BodyWidth = RowWidth - PlaceWidth - 8;
    /// <summary>
    /// Slightly lower than a row: 112 * 0.9 - 8 = 92.8.
    /// </summary>
    private const float RewardsHeight = RowHeight * 0.9f - 8;

    [Template(nameof(EventsLeaderboardUser))]
    private static EventsLeaderboardUser Template() => Create();

    /// <summary>
    /// The last part of the key is the REWARD_KEY with which rows pop and push their reward cells,
    /// so both sides have to use the same constant.
    /// </summary>
    [Template($"Pools/{nameof(RewardItemBase)}/{REWARD_KEY}")]
    private static RewardItemBase RewardCell() => RewardItemBase.Create<RewardItemBase>(size: 80);

    /// <summary>A row as high as a plain one, whose bracket's rewards hang below it.</summary>
    public static EventsLeaderboardUser Create()
    {
        // Made before its nodes, because the click handlers in Body are bound to this instance.
        var row = new EventsLeaderboardUser();
        var pieces = new RowPieces(
            Avatar: Kit.Icon("Icons/Account", 84),
            Name: Kit.Text("", 28, 330, Align.Left),
            Level: Kit.Outlined(size: 22, width: 44, on: Hue.Gold),
            Score: Kit.Text("", 28, 150, Align.Left),
            Gold: Kit.Icon("Icons/Medal", 104).Node,
            Silver: Kit.Icon("Leaders/Silver", 104).Node,
            Bronze: Kit.Icon("Leaders/Bronze", 104).Node,
            PlaceNumber: Kit.Layer("Place"),
            Number: Kit.Outlined(size: 30, width: 80, on: Hue.Blue),
            Change: Kit.Text("", 26, 70, Align.Left),
            Equal: Kit.Heading("=", 40).Node,
            Up: Kit.Icon("Icons/Up", 40).Tinted(Kit.Enough).Node,
            Down: Kit.Icon("Icons/Down", 40).Tinted(Kit.Lacking).Node,
            Loading: Kit.Icon("Icons/Refresh", 56).Also(new Spinning()).Node);
        pieces.Name.Wraps = false;
        Wire(row, pieces);

        // Medals, spinner and number share this one area, so they would cover each other if shown
        // together.
        row._placeBorder = Kit.Area(PlaceWidth, RowHeight - 8,
            pieces.Gold, pieces.Silver, pieces.Bronze, pieces.Loading,
            pieces.PlaceNumber.Holding(pieces.Number.At(0, -8))).At(Align.Left, 0, 0);
        // Kept apart from the place column, since DoAnimation moves and scales the two separately
        // and SetActiveMainPanel switches this one alone.
        row._background = row.Body(pieces).At(Align.Right, 0, 0);
        row._bodyRect = Kit.Area(RowWidth, RowHeight, row._placeBorder, row._background).At(Align.Top);
        // Starts one row height below the top, outside the row's own 112 units, so a list has to
        // leave room under a row that shows rewards. The label and the container are assigned in
        // passing, within the argument list.
        row._rewardsPanel = Kit.Slot(RowWidth - 40, RewardsHeight,
                row._placeLabel = Kit.Body(width: 300, align: Align.Left).At(Align.Left, 30, 0),
                row._rewardItemsContainer = Kit.Row(16).At(Align.Left, 350, 0).Node)
            .At(Align.Top, 0, -RowHeight).Node;
        return row.Stretched().Holding(row._bodyRect, row._rewardsPanel).Named("LeaderboardRow");
    }

    private UiNode Body(RowPieces pieces)
    {
        // Kept in a field because SetData tints it to mark the player's own row. Up and Down share
        // one spot, and Equal lies almost on it, as they are alternatives.
        _backImage = Kit.Card(BodyWidth, RowHeight - 8,
            pieces.Avatar.At(Align.Left, 16, 0),
            Kit.Icon("Icons/Xp", 58).At(Align.Left, 84, -22).Holding(pieces.Level.At(0, -3)),
            pieces.Name.At(Align.Left, 150, 0),
            Kit.Icon("Icons/Trophy", 52).At(Align.Left, 500, 0),
            pieces.Score.At(Align.Left, 560, 0),
            pieces.Equal.At(Align.Left, 740, 0),
            pieces.Up.At(Align.Left, 730, 0),
            pieces.Down.At(Align.Left, 730, 0),
            pieces.Change.At(Align.Left, 760, 0),
            Kit.IconButton("Icons/Eye", OnVisitButtonClicked, Hue.Blue, 76).Named("VisitRow").At(Align.Right, -16, 0).Node);
        // A click on the card goes to OnClick, while the eye button inside it has its own handler
        // for visits.
        return Kit.Clickable(_backImage, OnClick).UiNode;
    }
}
