namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>One row of a leaderboard: the place, with a medal for the first three, the town, its level, its score and its move.</summary>
internal class LeaderboardUser : ListCell
{
    public const float Height = 104;

    private static readonly Color[] Medals = [Color.Hex(0xFFCB2E), Color.Hex(0xBCC2D2), Color.Hex(0xDB9750)];

    [Wired] private Image _userAvatar;
    [Wired] private Image _medal;
    [Wired] private Label _defaultNumber;
    [Wired] private Label _userNameLabel;
    [Wired] private Label _userLevelLabel;
    [Wired] private Label _scoreInTradeLabel;
    [Wired] private Label _changedValueLabel;
    [Wired] private Node _equalSign;
    [Wired] private Node _upArrow;
    [Wired] private Node _downArrow;

    private LeaderBoardUserData? _data;

    public LeaderBoardUserData? Data => _data;

    public static T Create<T>(float width) where T : LeaderboardUser, new()
    {
        var row = new T();
        var score = Kit.IconText("Icons/Wings", "");
        row._scoreInTradeLabel = score.Amount;
        row.Named("LeaderboardRow").Sized(width, Height).Holding(Kit.Card(width, Height,
            Kit.Row(18,
                Kit.Area(84, 84,
                    row._medal = Kit.Icon("Ui/Circle", 80),
                    row._defaultNumber = Kit.Text("", 34, 80).Tinted(Kit.Navy)),
                Kit.Slot(84, 84, row._userAvatar = Kit.Icon(size: 76)),
                Kit.Column(0,
                    row._userNameLabel = Kit.Heading(width: width - 560, align: Align.Left),
                    row._userLevelLabel = Kit.Note(width: width - 560, align: Align.Left)),
                Kit.Area(90, 84,
                    row._equalSign = Kit.Text("=", 34, 60).Tinted(Kit.Tan).Node,
                    row._upArrow = Kit.Icon("Icons/Up", 40).Tinted(Kit.Enough).Node,
                    row._downArrow = Kit.Icon("Icons/Down", 40).Tinted(Kit.Lacking).Node,
                    row._changedValueLabel = Kit.Note(width: 40).At(30, -22)),
                score).Boxed(width - 24, Height, Align.Left)));
        return row;
    }

    public virtual void SetData(LeaderBoardUserData data)
    {
        _data = data;
        var place = data.LbPosition;
        _medal.Node.SetActive(place is >= 1 and <= 3);
        if (place is >= 1 and <= 3)
            _medal.Color = Medals[place - 1];
        _defaultNumber.Text = place > 0 ? $"{place}" : "-";
        _userNameLabel.Text = data.UserName ?? "";
        _userLevelLabel.Text = data.UserLevel > 0 ? LevelKey.Format(data.UserLevel) : "";
        _scoreInTradeLabel.Text = $"{data.Score}";
        ShowMove(data);
        ShowAvatar(data);
    }

    public virtual void DisableAll()
    {
        foreach (var node in (ReadOnlySpan<Node>)[_medal.Node, _equalSign, _upArrow, _downArrow, _changedValueLabel.Node])
            node.SetActive(false);
    }

    private static LocalizationKey LevelKey => TradeExchangeWindow.Key("leaderboard_level");

    // Only the player's own old place is kept, so only that row can show a move.
    private void ShowMove(LeaderBoardUserData data)
    {
        var moved = data.OldPosition > 0 && data.LbPosition > 0 ? data.OldPosition - data.LbPosition : 0;
        _equalSign.SetActive(moved == 0);
        _upArrow.SetActive(moved > 0);
        _downArrow.SetActive(moved < 0);
        _changedValueLabel.Node.SetActive(moved != 0);
        _changedValueLabel.Text = $"{Math.Abs(moved)}";
    }

    private void ShowAvatar(LeaderBoardUserData data)
    {
        var root = GameRoot.Instance;
        var avatar = data.Id == root.UserProfile.Id ? root.UserProfile.Avatar : data.Avatar;
        root.AvatarsManager.GetUserPicture(avatar, data.Id, picture =>
        {
            // By the time that a picture has come, the row may show someone else.
            if (_data == data)
                _userAvatar.Sprite = picture;
        });
    }
}
