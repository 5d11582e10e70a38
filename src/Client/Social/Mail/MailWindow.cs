/*
 * Sends and receives players' letters and switches between the window's four tabs. SendMail queues
 * a letter and sends it to the server; when the server's MailSent event confirms it,
 * OnMessageIsSend finds it in the queue, and Deliver relays it to the receiver's channel and files
 * it here. Letters from other players arrive through the socket server's event and are filed by
 * the same File method, so both kinds end up in the profile's MailMessages. The server handlers
 * are attached in OnCreate and detached in OnDestroy, not on showing and hiding.
 */
using System.Globalization;
using Hollowmere.Client.Features.Markets;

namespace Hollowmere.Client.Social.Mail;

/// <summary>Letters between players, and the invitations to be friends. It files letters even while it is closed.</summary>
internal sealed partial class MailWindow : Window
{
    public const string Id = "MailWindow";

    /// <summary>Sent and not yet confirmed, oldest first. A confirmation carries no text.</summary>
    private readonly Queue<SendMailMessageCommand> _awaited = [];

    [Wired] private TabsContainer _tabs;
    [Wired] private Node _writePanel;
    [Wired] private Node _listPanel;
    [Wired] private Node _notificationPanel;
    [Wired] private Label _receiverNameText;
    [Wired] private InputField _subject;
    [Wired] private InputField _message;
    [Wired] private Label _currentTime;
    [Wired] private Label _inboxCounter;
    [Wired] private Label _friendsCounter;
    [Wired] private InvitationList _invitations;

    private int _userId;
    /// <summary>
    /// The profile time last written to the clock. OnLateUpdate compares against it, so the text is
    /// formatted once per change and not on each frame.
    /// </summary>
    private int _shownTime;

    /// <summary>
    /// TabState casts the tab container's value straight to this type, so the tabs must carry
    /// values of this enum.
    /// </summary>
    internal enum MailTabs
    {
        /// <summary>
        /// As the zero value this is also what MailTabsState holds before a tab has been chosen, so
        /// the clock already runs at the first showing.
        /// </summary>
        Write,
        Inbox,
        Outbox,
        Notification,
    }

    public MailTabs MailTabsState { get; private set; }

    private static GameRoot Root => GameRoot.Instance;
    private static UserProfile Profile => Root.UserProfile;

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"mail_{name}");

    /// <summary>
    /// The invariant culture keeps digits, calendar and separators the same whatever the player's
    /// locale is.
    /// </summary>
    public static string DateText(int time) =>
        DateTimeUtilities.UnixToDate(time).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Chooses the receiver; 0 is nobody.</summary>
    public void UseriD(int id)
    {
        _userId = id;
        _receiverNameText.Text = id == 0 ? "" : $"{id}";
    }

    public void ShowFriendPanel() => PopupManager.Instance.Show(
        MarketFriendFilterPopup.Id,
        new MarketFriendFilterPopupContent { StatePopup = MarketFriendFilterPopupContent.State.MailState });

    /// <summary>A letter without a subject or a text is not sent, but its fields are emptied all the same.</summary>
    public void SendMail()
    {
        // With no receiver the method leaves before the fields are emptied, so the typed text is
        // kept.
        if (_userId == 0)
            return;

        if (_subject.Text != "" && _message.Text != "")
        {
            var letter = new SendMailMessageCommand { ReceiverUserId = _userId, Subject = _subject.Text, Message = _message.Text };
            // Queued before it is sent, so that a confirmation finds the letter however soon it
            // comes.
            _awaited.Enqueue(letter);
            Root.serverAPI.Send(letter);
        }

        // The receiver stays chosen until the server has taken the letter.
        _subject.Text = _message.Text = "";
        _receiverNameText.Text = "";
    }

    public void UpdateCounters()
    {
        // Sent letters lie in the same dictionary as received ones; the receiver check keeps them
        // out of the inbox count.
        ShowCount(_inboxCounter, Profile.MailMessages.Values.Count(mail => mail.ReceiverUserId == Profile.Id && !mail.IsRead));
        ShowCount(_friendsCounter, Profile.Friendship.Incomings.Count);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Root.serverAPI.MailSent.Add(OnMessageIsSend);
        Root.socketServer.MailWindowCommandReceiveEvent.Add(OnMailWindowCommandReceiveEvent);
    }

    protected override void Init()
    {
        base.Init();
        _tabs.SwitchTabEvent.Add(TabState);
        _invitations.Answered.Add(UpdateCounters);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without a root there is no server object left to detach from.
        if (!GameRoot.HasInstance)
            return;

        Root.serverAPI.MailSent.Remove(OnMessageIsSend);
        Root.socketServer.MailWindowCommandReceiveEvent.Remove(OnMailWindowCommandReceiveEvent);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // ShowPanel is called directly because TabState would also clear the receiver; one chosen
        // beforehand stays.
        ShowPanel(MailTabs.Write);
        _readingPanel.SetActive(false);
        UpdateCounters();

        // Only the look: the current tab stays what it was, and with it the clock, until a tab is chosen.
        foreach (var tab in _tabs.Tabs)
        {
            if (MailTabs.Write.Equals(tab.TabType))
                tab.SetTabActive();
            else
                tab.SetTabInactive();
        }
    }

    protected override void OnLateUpdate()
    {
        if (MailTabsState != MailTabs.Write || _shownTime == Profile.Time)
            return;

        _shownTime = Profile.Time;
        _currentTime.Text = DateText(_shownTime);
    }

    private static void ShowCount(Label counter, int count)
    {
        counter.Text = $"{count}";
        // The parent is switched and not the label alone, so whatever frames the number goes with
        // it at zero. A counter label therefore needs a parent.
        counter.Node.Parent!.SetActive(count > 0);
    }

    /// <summary>
    /// The first letter with an id wins: a repeated delivery is ignored and so can't reset the read
    /// mark. The date is the profile's time at filing, not the one the letter carries.
    /// </summary>
    private static void File(MailWindowCommand letter)
    {
        if (Profile.MailMessages.ContainsKey(letter.Id))
            return;

        Profile.MailMessages[letter.Id] = new MailMessage
        {
            Id = letter.Id,
            ReceiverUserId = letter.ReceiverUserId,
            SenderUserId = letter.SenderUserId,
            Date = Profile.Time,
            Subject = letter.Subject,
            Message = letter.Message,
        };
    }

    private void TabState(Enum tab)
    {
        MailTabsState = (MailTabs)tab;
        // Choosing a tab, Write included, drops the receiver, while the typed subject and text
        // stay in their fields.
        UseriD(0);
        _readingPanel.SetActive(false);
        ShowPanel((MailTabs)tab);
        UpdateCounters();
        if (tab is MailTabs.Notification)
            _invitations.Refill();
        else if (tab is not MailTabs.Write)
            Switcher();
    }

    /// <summary>
    /// Inbox and Outbox share the list panel, so for each tab just one of the three panels is
    /// active.
    /// </summary>
    private void ShowPanel(MailTabs tab)
    {
        _writePanel.SetActive(tab is MailTabs.Write);
        _listPanel.SetActive(tab is MailTabs.Inbox or MailTabs.Outbox);
        _notificationPanel.SetActive(tab is MailTabs.Notification);
    }

    /// <summary>
    /// Letters are taken off until one fits the confirmed receiver. With letters to 7, 9 and 7
    /// waiting, a confirmation for 9 drops the first, delivers the second and leaves the third
    /// queued.
    /// </summary>
    private void OnMessageIsSend(MailSentEvent sent)
    {
        // Those ahead of it were refused.
        while (_awaited.TryDequeue(out var letter))
        {
            if (letter.ReceiverUserId != sent.ReceiverUserId)
                continue;

            Deliver(letter, sent.MailId);
            UseriD(0);
            return;
        }
    }

    /// <summary>
    /// The confirmation brings only an id and a receiver, so the full letter is put together from
    /// the queued command. The same copy is relayed and filed, so both players know the letter by
    /// the server's id.
    /// </summary>
    private static void Deliver(SendMailMessageCommand letter, int id)
    {
        var copy = new MailWindowCommand
        {
            Id = id,
            ReceiverUserId = letter.ReceiverUserId,
            SenderUserId = Profile.Id,
            Date = Profile.Time,
            Subject = letter.Subject,
            Message = letter.Message,
        };
        Root.ChannelsManager.SendByChannel(copy, ChannelsManager.PlayerChannel(letter.ReceiverUserId));
        File(copy);
    }

    private void OnMailWindowCommandReceiveEvent(MailWindowCommand letter)
    {
        // The sender's own copy is filed by Deliver, so here only letters addressed to this player
        // count.
        if (letter.ReceiverUserId == Profile.Id)
            File(letter);
    }
}
