/*
 * Builds the mail window: four tabs above one area in which the writing, list, reading and
 * invitation panels overlap. Only the writing panel starts active. The panel methods assign the
 * window's fields while they build, so the code that runs the tabs and letters relies on each of
 * them having been called here.
 */
namespace Hollowmere.Client.Social.Mail;

partial class MailWindow
{
    private const float PageWidth = 1180;
    private const float PageHeight = 600;
    private const int SubjectLimit = 40;
    private const int MessageLimit = 400;

    [Template(Id)]
    private static MailWindow Template() => Kit.Window<MailWindow>(Key("title"), PageWidth + 92, PageHeight + 236, window =>
    [
        window._tabs = Kit.Tabs(
            Kit.Tab(MailTabs.Write, Key("write"), "Icons/Edit"),
            Kit.Tab(MailTabs.Inbox, Key("inbox"), "Icons/Mail").Holding(Counter(out window._inboxCounter)),
            Kit.Tab(MailTabs.Outbox, Key("outbox"), "Icons/Up"),
            Kit.Tab(MailTabs.Notification, Key("invitations"), "Icons/Friends").Holding(Counter(out window._friendsCounter))),
        Kit.Area(PageWidth, PageHeight,
            window._writePanel = window.WritePanel(),
            window._listPanel = window.ListPanel().Inactive(),
            window._readingPanel = window.ReadingPanel().Inactive(),
            window._notificationPanel = (window._invitations = InvitationList.Create(PageWidth, PageHeight)).Inactive().Node),
    ]).SlidingFromLeft();

    /// <summary>
    /// Starts hidden; the label is handed out so that the window can write the count later.
    /// </summary>
    private static Image Counter(out Label count) => Kit.Badge(out count).At(Align.TopRight, Align.Center, -14, -4).Inactive();

    private UiNode WritePanel()
    {
        const float fieldsLeft = 170;
        // The field is 1180 - 170 = 1010 wide and aligned right, so its left edge lines up with
        // the receiver's slot at 170.
        _subject = Kit.Input(PageWidth - fieldsLeft, Key("subject_hint"), SubjectLimit).Named("Subject");
        _message = Kit.Input(PageWidth, Key("message_hint"), MessageLimit, height: 320).Named("Message");
        _message.Wraps = true;
        // The typed text and the hint are separate labels, so both need the alignment for the hint
        // to stand where typing starts.
        _message.Label!.Align = ((Label)_message.Placeholder!).Align = Align.TopLeft;
        return Kit.Layer("Writing",
            Kit.Body(Key("receiver"), 160, Align.Left).At(Align.TopLeft, 6, -16),
            Kit.Picture("Ui/SlotWhite", 300, 72, _receiverNameText = Kit.Body().Stretched(10)).At(Align.TopLeft, fieldsLeft),
            Kit.Button(Key("choose"), ShowFriendPanel, Hue.Blue, 340, 72, "Icons/Friends").At(Align.TopLeft, fieldsLeft + 316),
            _currentTime = Kit.Note(align: Align.Right).At(Align.TopRight, -8, -20),
            Kit.Body(Key("subject"), 160, Align.Left).At(Align.TopLeft, 6, -104),
            _subject.At(Align.TopRight, y: -88),
            _message.At(Align.Top, y: -176),
            Kit.Button(Key("send"), SendMail, width: 320, icon: "Icons/Mail").At(Align.Bottom));
    }

    private UiNode ListPanel()
    {
        // Rows are 90 high and 96 apart, starting at 14. The fifth begins at 14 + 4 * 96 = 398 and
        // ends at 488, inside the slot of 504. A sixth would end at 584, so raising RowsPerPage
        // also needs a taller slot.
        _rows = [.. Enumerable.Range(0, RowsPerPage)
            .Select(i => InboxElement.Create(this, PageWidth - 32).At(Align.Top, y: -14 - i * 96))];
        // The rows have to exist before this, as the slot takes them as its children. The slot's
        // 504 of the page's 600 leaves 96 for the buttons below.
        return Kit.Layer("Letters",
            Kit.Slot(PageWidth, 504, _rows).At(Align.Top).Holding(_noLetters = Kit.Note(Key("no_letters"), 700).Node),
            _markedAllElements = Kit.Checkbox(CheckAllElements).Named("MarkAll").At(Align.BottomLeft, 32, 10),
            Kit.Button(Key("delete"), DeleteMarkedMessages, Hue.Red, 260, 76, "Icons/Trash").At(Align.BottomLeft, 112),
            _readMarkedButton = Kit.Button(Key("mark_read"), ReadMarkedMessages, Hue.Blue, 320, 76).At(Align.BottomLeft, 386).Node,
            Kit.Row(10, Kit.GlyphButton(Glyph.Left, PreviousPage), _pageText = Kit.Body(width: 130), Kit.GlyphButton(Glyph.Right, NextPage))
                .At(Align.BottomRight, -10));
    }

    /// <summary>
    /// Fills the same area as the list, which ShowReading hides meanwhile. Delete and reply share
    /// one row, so that a single SetActive removes both for a sent letter, while the back button
    /// stays.
    /// </summary>
    private UiNode ReadingPanel() => Kit.Layer("Reading",
        Kit.Picture("Ui/SlotWhite", PageWidth, 504,
            _readingParty = Kit.Body(width: 600, align: Align.Left).At(Align.TopLeft, 32, -20),
            _readingDate = Kit.Note(align: Align.Right).At(Align.TopRight, -32, -24),
            _readingSubject = Kit.Body(width: PageWidth - 64, align: Align.Left).Tinted(Kit.Navy).At(Align.Top, y: -68),
            Kit.Divider(PageWidth - 64).At(Align.Top, y: -124),
            _readingText = Kit.Text("", 29, align: Align.TopLeft).Stretched(new Insets(32, 24, 32, 142))).At(Align.Top),
        Kit.Button(Key("back"), CloseReadingPanel, Hue.Blue, 260, 76).At(Align.BottomLeft),
        _readingActions = Kit.Row(14,
            Kit.Button(Key("delete"), DeleteReading, Hue.Red, 260, 76, "Icons/Trash"),
            Kit.Button(Key("reply"), Reply, Hue.Green, 260, 76)).At(Align.BottomRight).Node);
}
