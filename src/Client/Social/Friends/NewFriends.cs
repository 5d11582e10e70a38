namespace Hollowmere.Client.Social.Friends;

/// <summary>The friends whom the player has yet to see in the list: a preference of ids, each followed by a comma.</summary>
internal static class NewFriends
{
    private static string[] Entries =>
        Preferences.GetString(UsersManager.NewFriendsKey).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static bool Contains(int userId) => Entries.Contains($"{userId}");

    public static void Add(int userId) =>
        Preferences.SetString(UsersManager.NewFriendsKey, $"{Preferences.GetString(UsersManager.NewFriendsKey)}{userId},");

    public static void Forget(IEnumerable<int> userIds) => Preferences.SetString(
        UsersManager.NewFriendsKey, string.Concat(Entries.Except(userIds.Select(id => $"{id}")).Select(entry => $"{entry},")));
}
