namespace Hollowmere.Client.Social.Alliances;

/// <summary>One alliance's card and its members. The window never has an alliance to show here, so the page stays empty in play.</summary>
internal sealed class ClanInfoSection : Component
{
    [Wired] public ClanCrestImage Crest { get; set; }
    [Wired] public Label NameText { get; set; }
    [Wired] public Label DescriptionText { get; set; }
    [Wired] public Label TypeText { get; set; }
    [Wired] public Label LanguageText { get; set; }
    [Wired] public Label ParticipantsText { get; set; }
    [Wired] public Label MinLevelText { get; set; }
    [Wired] public Button EditButton { get; set; }
    [Wired] public Button SendMessageButton { get; set; }
    [Wired] public Button JoinButton { get; set; }
    [Wired] public Button LeaguesButton { get; set; }
    [Wired] public Button LeaveButton { get; set; }
    [Wired] public Node ListRoot { get; set; }
    [Wired] public ClanParticipantListItem RowTemplate { get; set; }

    public Signal EditClicked { get; } = new();

    public void Initialize(ClansCrestsAsset crests)
    {
        Crest.Initialize(crests);
        RowTemplate.Node.SetActive(false);
    }

    public void Show(AllianceInfo alliance)
    {
        Crest.SetCrest(alliance.Crest);
        NameText.Text = RichText.Escape(alliance.Name);
        DescriptionText.Text = RichText.Escape(alliance.Description);
        TypeText.Text = $"{alliance.Type}";
        LanguageText.Text = $"{alliance.Language}";
        ParticipantsText.Text = ClansWindow.Participants(alliance);
        MinLevelText.Text = $"{alliance.MinLevel}";
        FillMembers(alliance.Participants);
    }

    public void Show(Alliance alliance)
    {
        // The player's own alliance has no card: no server keeps alliances.
    }

    public void UpdateInfo(Alliance alliance)
    {
        // As above.
    }

    public void UpdateButtons()
    {
        // As above.
    }

    protected override void OnEnable() => EditButton.Clicked.Add(RaiseEdit);

    protected override void OnDisable() => EditButton.Clicked.Remove(RaiseEdit);

    private void RaiseEdit() => EditClicked.Raise();

    private void FillMembers(List<AllianceParticipant> participants)
    {
        ClansWindow.ClearList(ListRoot);
        GameRoot.Instance.UsersManager.GetUsersInfo([.. participants.Select(member => member.UserId)], cards =>
        {
            foreach (var (member, card) in participants.Zip(cards))
            {
                var row = RowTemplate.Clone(ListRoot);
                row.Node.SetActive(true);
                row.Initialize(member, card);
            }
        });
    }
}

/// <summary>A member of an alliance: picture, level, town and rank.</summary>
internal sealed class ClanParticipantListItem : Component
{
    [Wired] public Image Icon { get; set; }
    [Wired] public Label LevelText { get; set; }
    [Wired] public Label NameText { get; set; }
    [Wired] public Label RankText { get; set; }
    [Wired] public Image OnlineIndicator { get; set; }

    public AllianceParticipant? Participant { get; private set; }

    public UserInfo? User { get; private set; }

    public void Initialize(AllianceParticipant participant, UserInfo user)
    {
        (Participant, User) = (participant, user);
        GameRoot.Instance.AvatarsManager.GetUserPicture(user.Avatar, user.UserId, picture =>
        {
            if (!IsDestroyed)
                Icon.Sprite = picture;
        });
        LevelText.Text = $"{user.Level}";
        NameText.Text = RichText.Escape(user.NickName);
        RankText.Text = $"{participant.Rank}";
        OnlineIndicator.Enabled = false;
    }
}
