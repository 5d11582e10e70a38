/*
 * Lists the player's incoming friend invitations as pooled cards. Create builds the scrolling
 * column, and Refill has to be called to bring the cards up to date. An answered card hides itself
 * and raises Answered through the callback it was given.
 */
namespace Hollowmere.Client.Social.Mail;

/// <summary>The invitations that the player has received, as a page of the mail window or of the chat.</summary>
internal sealed class InvitationList : Component
{
    [Wired] private Node _container;
    [Wired] private Node _empty;

    public Signal Answered { get; } = new();

    private static Friendship Friendship => GameRoot.Instance.UserProfile.Friendship;

    /// <summary>
    /// Built on first use, because it needs the container that Create sets.
    /// </summary>
    private ObjectPool<MailNotificationElement> Pool =>
        field ??= new(Templates.Get(nameof(MailNotificationElement)).Require<MailNotificationElement>(), 0, _container);

    public static InvitationList Create(float width, float height)
    {
        var list = new InvitationList();
        var column = Kit.Column(12);
        list._container = column.Node;
        return list.Sized(width, height).Holding(
            Kit.Scroll(width, height, column),
            list._empty = Kit.Note(MailWindow.Key("no_invitations"), 700).Node);
    }

    public void Refill()
    {
        Pool.PushAll();
        foreach (var invitation in Friendship.Incomings.Values)
            Pool.Pop().Set(invitation, Answered.Raise);
    }

    /// <summary>
    /// Checked each frame against the profile, so the note follows invitations that come or go
    /// without a Refill.
    /// </summary>
    protected override void OnLateUpdate() => _empty.SetActive(Friendship.Incomings.Count == 0);
}
