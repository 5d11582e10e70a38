using Hollowmere.Server.Notifier;
using Hollowmere.Server.Persistence;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>One request of one player while it is being answered.</summary>
internal sealed class Batch(Store store, ServerContent content, Quotas quotas, MultiCommand commands, int now)
{
    public Store Store => store;

    public Quotas Quotas => quotas;

    public ServerContent Content => content;

    public Constants Constants => content.Dictionary.Constants;

    public MultiCommand Commands => commands;

    /// <summary>The server's time. A town's own time is that of its last command.</summary>
    public int Now => now;

    public Town Player => store.Towns[commands.UserId];

    public string Session => field ??= Credential.HashOf(commands.Sign);

    public List<EventBase> Answers { get; } = [];

    /// <summary>What to tell players over the notifier once the batch is committed.</summary>
    public List<(int UserId, PlayerMessage Message)> Announcements { get; } = [];

    /// <summary>The player is being sent the whole town, which makes earlier announcements to them void.</summary>
    public bool HandsOutTown { get; set; }

    public ActionResult Answer(EventBase answer)
    {
        Answers.Add(answer);
        return ActionResult.Ok();
    }

    /// <summary>The card of a player or a neighbour; null for an unknown id.</summary>
    public UserInfo? FindUser(int userId)
    {
        if (content.Residents.FindNeighbour(userId) is { } neighbour)
        {
            var avatar = new GameAvatar { Prop = content.Dictionary.Avatars[neighbour.Avatar] };
            return Card(userId, neighbour.Level, neighbour.Name, neighbour.Town, avatar);
        }

        return store.Towns.Find(userId)?.Profile is { } profile
            ? Card(userId, profile.Level, profile.NickName, profile.CityName, profile.Avatar)
            : null;
    }

    /// <summary>The client waits for a card for every id that it asked about, so an unknown one gets a blank.</summary>
    public UserInfo CardOf(int userId) =>
        FindUser(userId) ?? Card(userId, 1, "", "", new GameAvatar { Prop = Constants.DefaultAvatar });

    private static UserInfo Card(int userId, int level, string name, string town, AvatarBase avatar) =>
        new() { UserId = userId, Level = level, NickName = name, CityName = town, Avatar = avatar };
}
