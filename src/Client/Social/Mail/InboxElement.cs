/*
 * Shows one letter as a row of MailWindow's list and reports clicks back to that window. Create
 * builds the row once, and Set then binds it to a letter or hides it, so the same rows serve each
 * page. Ticking the box keeps the window's MarkedMessagesList in step, and clicking the row opens
 * the letter for reading.
 */
namespace Hollowmere.Client.Social.Mail;

/// <summary>One letter in the inbox or the outbox.</summary>
internal sealed class InboxElement : Component
{
    [Wired] private MailWindow _mailWindow;
    [Wired] private Label _themeText;
    [Wired] private Label _senderText;
    [Wired] private Label _received;
    [Wired] private Node _readedIcon;
    [Wired] private Node _unReadedIcon;
    [Wired] private Image _face;

    [Wired] public Toggle Toggle { get; private set; }

    public MailMessage? Mail { get; private set; }

    public static InboxElement Create(MailWindow window, float width)
    {
        var row = new InboxElement { _mailWindow = window };
        // The 610 taken off the subject's width leaves room for its own offset and for the sender
        // and date columns on the right.
        row._face = Kit.Card(width, 90,
            row.Toggle = Kit.Checkbox().At(Align.Left, 16, 3),
            row._readedIcon = Kit.Icon("Icons/Eye", 48).At(Align.Left, 98, 3).Node,
            row._unReadedIcon = Kit.Icon("Icons/Mail", 60).At(Align.Left, 92, 3).Node,
            row._themeText = Kit.Body(width: width - 610, align: Align.Left).At(Align.Left, 168, 4),
            row._senderText = Kit.Body(width: 160).Tinted(Kit.Navy).At(Align.Right, -270, 4),
            row._received = Kit.Note(width: 240, align: Align.Right).At(Align.Right, -24, 4));
        row.Toggle.Changed.Add(row.ToggleCheck);
        return Kit.Clickable(row._face.Named("Letter"), row.Open).Node.Add(row);
    }

    /// <summary>Without a letter the row is hidden.</summary>
    public void Set(MailMessage? mail, bool inbox)
    {
        // Unticked while Mail still holds the former letter, so that a change reported by the
        // toggle concerns that letter's mark and not the new one's.
        Toggle.IsOn = false;
        Mail = mail;
        Node.SetActive(mail is not null);
        if (mail is null)
            return;

        // Read state matters only in the inbox; rows of the outbox show neither icon and keep the
        // plain card.
        var isUnread = inbox && !mail.IsRead;
        _themeText.Text = RichText.Escape(mail.Subject);
        _senderText.Text = $"{(inbox ? mail.SenderUserId : mail.ReceiverUserId)}";
        _received.Text = MailWindow.DateText(mail.Date);
        _readedIcon.SetActive(inbox && mail.IsRead);
        _unReadedIcon.SetActive(isUnread);
        _face.Sprite = Kit.CardSprite(isUnread ? Hue.Gold : null);
    }

    /// <summary>
    /// Mail is not null here, because Set hides a row that has no letter.
    /// </summary>
    private void Open() => _mailWindow.ShowReading(Mail!);

    private void ToggleCheck(bool isOn)
    {
        // Ticking all rows reaches the hidden ones too; having no letter, they add no mark.
        if (Mail is not { Id: var id })
            return;

        var marked = _mailWindow.MarkedMessagesList;
        if (!isOn)
            marked.Remove(id);
        else if (!marked.Contains(id))
            marked.Add(id);
    }
}
