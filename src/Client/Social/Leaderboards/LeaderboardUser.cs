/*
 * Draws one leaderboard row from a LeaderBoardUserData. SetData hides the optional pieces through
 * DisableAll, fills the texts, switches on what the place calls for and asks the avatars manager
 * for a picture, which comes back through ShowPicture. Row templates of derived types get their
 * fields from Wire. DisableAll has to run before SetLbNumber, because the loading case returns
 * without hiding any medal or number.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>One row of a leaderboard: place with a medal for the first three, town, level, score and how the place has moved.</summary>
internal class LeaderboardUser : ListCell
{
    [Wired] protected Image _userAvatar;
    [Wired] private Node _goldNumber;
    [Wired] private Node _silverNumber;
    [Wired] private Node _bronseNumber;
    [Wired] private Node _placeNumber;
    [Wired] private Label _defaultNumber;
    [Wired] private Label _userNameLabel;
    [Wired] private Label _userLevelLabel;
    [Wired] private Label _scoreInTradeLabel;
    [Wired] private Label _changedValueLabel;
    [Wired] private Node _equalSign;
    [Wired] private Node _upArrow;
    [Wired] private Node _downArrow;

    /// <summary>Shown in place of the number while the row has no place yet.</summary>
    public Node? LoadingIndicator { get; set; }

    /// <summary>
    /// A place below 1 means that the row has no rank yet: name, score and level are still written,
    /// but the change of place and the avatar are left out. The name may be null, since a board can
    /// be drawn before the player's card has arrived.
    /// </summary>
    public virtual void SetData(LeaderBoardUserData data)
    {
        DisableAll();
        SetLbNumber(data.LbPosition);
        _userNameLabel.Text = data.UserName ?? "";
        _scoreInTradeLabel.Text = $"{data.Score}";
        _userLevelLabel.Text = $"{data.UserLevel}";
        if (data.LbPosition < 1)
            return;

        ShowChangeOfPlace(data);
        var profile = GameRoot.Instance.UserProfile;
        // The player's own picture comes from the profile and is written into data, so a row built
        // without an avatar, as in TradeLeaderboard.GetCurrentUserInfo, still gets one.
        if (data.Id == profile.Id)
            data.Avatar = profile.Avatar;
        if (data.Avatar is { } avatar)
            GameRoot.Instance.AvatarsManager.GetUserPicture(avatar, data.Id, ShowPicture);
    }

    public virtual void DisableAll()
    {
        foreach (var node in (Node?[])[_goldNumber, _silverNumber, _bronseNumber, _placeNumber, _equalSign, _upArrow, _downArrow])
            node?.SetActive(false);
        _changedValueLabel.Node.SetActive(false);
        _defaultNumber.Node.SetActive(false);
        LoadingIndicator?.SetActive(false);
    }

    /// <summary>
    /// With no loading indicator, a place below 1 is printed as it stands, for example -1. Place 2
    /// lights the silver medal and place 4 none, while the number is written for both.
    /// </summary>
    public void SetLbNumber(int number)
    {
        if (number < 1 && LoadingIndicator is not null)
        {
            LoadingIndicator.SetActive(true);
            return;
        }

        _defaultNumber.Node.SetActive(true);
        _goldNumber.SetActive(number == 1);
        _silverNumber.SetActive(number == 2);
        _bronseNumber.SetActive(number == 3);
        _placeNumber.SetActive(true);
        _defaultNumber.Text = $"{number}";
    }

    /// <summary>Fills the wiring of a row template with the common pieces, each already placed.</summary>
    protected static T Wire<T>(T row, RowPieces pieces) where T : LeaderboardUser
    {
        (row._userAvatar, row._userNameLabel, row._userLevelLabel, row._scoreInTradeLabel) =
            (pieces.Avatar, pieces.Name, pieces.Level, pieces.Score);
        (row._goldNumber, row._silverNumber, row._bronseNumber, row._placeNumber, row._defaultNumber) =
            (pieces.Gold, pieces.Silver, pieces.Bronze, pieces.PlaceNumber, pieces.Number);
        (row._changedValueLabel, row._equalSign, row._upArrow, row._downArrow) = (pieces.Change, pieces.Equal, pieces.Up, pieces.Down);
        row.LoadingIndicator = pieces.Loading;

        // A town's name is its player's own text, and shows as typed.
        row._userNameLabel.IsRich = false;
        return row;
    }

    protected virtual void ShowPicture(Sprite? picture)
    {
        if (picture is not null)
            _userAvatar.Sprite = picture;
    }

    private void ShowChangeOfPlace(LeaderBoardUserData data)
    {
        // An old place below 1 means that none is known, which is shown as no change.
        if (data.OldPosition < 1 || data.OldPosition == data.LbPosition)
        {
            _equalSign.SetActive(true);
            return;
        }

        // A smaller place is a better one: from 5 to 2 gives +3 and the up arrow, from 2 to 5
        // gives -3, whose sign comes from the number itself. Zero cannot occur here, as equal
        // places have already returned.
        var rise = data.OldPosition - data.LbPosition;
        _changedValueLabel.Node.SetActive(true);
        _upArrow.SetActive(rise >= 1);
        _downArrow.SetActive(rise < 1);
        _changedValueLabel.Text = rise >= 1 ? $"+{rise}" : $"{rise}";
    }
}
