/*
 * Runs the letter pages of the mail window. Switcher collects the letters of the current tab from
 * the profile and goes to page 1; PagesCount keeps the page in range and ShowMessages binds the
 * rows to it. The rows tick their ids into MarkedMessagesList, on which the mark and delete
 * buttons work. Changes go to the server and to the profile's copy together, without waiting for
 * an answer.
 */
namespace Hollowmere.Client.Social.Mail;

// The inbox and the outbox, which share one page of rows, and the panel on which a letter is read.
partial class MailWindow
{
    private const int RowsPerPage = 5;

    [Wired] private InboxElement[] _rows;
    [Wired] private Toggle _markedAllElements;
    [Wired] private Label _pageText;
    [Wired] private Node _readMarkedButton;
    [Wired] private Node _noLetters;
    [Wired] private Node _readingPanel;
    [Wired] private Node _readingActions;
    [Wired] private Label _readingParty;
    [Wired] private Label _readingSubject;
    [Wired] private Label _readingText;
    [Wired] private Label _readingDate;

    private List<MailMessage> _letters = [];
    private MailMessage? _reading;

    /// <summary>The page that is shown, counted from 1.</summary>
    public int PageCount { get; private set; } = 1;

    /// <summary>The letters whose rows are ticked, in the order in which they were ticked.</summary>
    public List<int> MarkedMessagesList { get; } = [];

    private bool IsInbox => MailTabsState == MailTabs.Inbox;

    public void PagesCount(int delta)
    {
        // Rounds up: 11 letters give 15 / 5 = 3 pages and 5 give 9 / 5 = 1. An empty list still
        // has one page, so Clamp gets a valid range.
        var pages = Math.Max(1, (_letters.Count + RowsPerPage - 1) / RowsPerPage);
        PageCount = Math.Clamp(PageCount + delta, 1, pages);
        _pageText.Text = $"{PageCount} / {pages}";
        ShowMessages();
    }

    /// <summary>
    /// Works through the toggles of the shown page only; each row then adds or removes its own
    /// mark.
    /// </summary>
    public void CheckAllElements(bool isOn)
    {
        foreach (var row in _rows)
            row.Toggle.IsOn = isOn;
    }

    public void ReadMarkedMessages()
    {
        if (MarkedMessagesList is not [_, ..])
            return;

        // The rows keep their marks until the list is drawn again.
        MarkedMessagesList.ForEach(MarkRead);
        // Has to follow the ForEach above, because unticking takes ids out of the list, and
        // List.ForEach throws when its list changes meanwhile.
        CheckAllElements(false);
        _markedAllElements.IsOn = false;
        UpdateCounters();
    }

    public void DeleteMarkedMessages()
    {
        if (MarkedMessagesList is not [_, ..])
            return;

        MarkedMessagesList.ForEach(Delete);
        _tabs.InputTab(MailTabs.Inbox);
    }

    public void ShowReading(MailMessage mail)
    {
        _reading = mail;
        _readingPanel.SetActive(true);
        _readingParty.Text = $"{Key(IsInbox ? "sender" : "receiver").GetLocalizedString()}: {OtherParty(mail)}";
        _readingSubject.Text = $"{Key("subject").GetLocalizedString()}: {RichText.Escape(mail.Subject)}";
        _readingText.Text = RichText.Escape(mail.Message);
        _readingDate.Text = DateText(mail.Date);
        // Deleting and replying are offered for received letters only.
        _readingActions.SetActive(IsInbox);
        _listPanel.SetActive(false);
        // The counters tell of it when they are next drawn.
        if (IsInbox)
            MarkRead(mail.Id);
    }

    public void CloseReadingPanel()
    {
        _readingPanel.SetActive(false);
        _listPanel.SetActive(true);
        // Redraws the same page, so that the letter just read loses its unread look.
        ShowMessages();
    }

    private static void MarkRead(int id)
    {
        Root.serverAPI.Send(new ReadMailMessagesCommand { MessagesIds = [id] });
        // The stored letter is the same object that _letters holds, so a redraw shows it as read.
        if (Profile.MailMessages.TryGetValue(id, out var stored))
            stored.IsRead = true;
    }

    private static void Delete(int id)
    {
        Root.serverAPI.Send(new DeleteMailMessagesCommand { MessagesIds = [id] });
        // The letter leaves the profile only; _letters keeps it until Switcher collects anew.
        Profile.MailMessages.Remove(id);
    }

    private int OtherParty(MailMessage mail) => IsInbox ? mail.SenderUserId : mail.ReceiverUserId;

    private void Switcher()
    {
        // Newest first. The sender decides the side, so a letter that players send to themselves
        // appears in the outbox.
        _letters = [.. Profile.MailMessages.Values
            .Where(mail => IsInbox ? mail.SenderUserId != Profile.Id : mail.SenderUserId == Profile.Id)
            .OrderByDescending(mail => mail.Date)];
        _noLetters.SetActive(_letters.Count == 0);
        _readMarkedButton.SetActive(IsInbox);
        PageCount = 1;
        PagesCount(0);
    }

    private void ShowMessages()
    {
        // Marks belong to the shown page, so turning the page drops them.
        _markedAllElements.IsOn = false;
        MarkedMessagesList.Clear();
        // On page 3 the rows take indexes 10 to 14. With 11 letters only the first finds one; the
        // others get null and hide.
        foreach (var (i, row) in _rows.Index())
            row.Set(_letters.ElementAtOrDefault((PageCount - 1) * RowsPerPage + i), IsInbox);
    }

    private void PreviousPage() => PagesCount(-1);

    private void NextPage() => PagesCount(1);

    private void DeleteReading()
    {
        Delete(_reading!.Id);
        _tabs.InputTab(MailTabs.Inbox);
    }

    private void Reply()
    {
        // Taken before the tab changes, because OtherParty depends on the current tab and would
        // return the receiver once the inbox is left.
        var receiver = OtherParty(_reading!);
        _tabs.InputTab(MailTabs.Write);
        UseriD(receiver);
    }
}
