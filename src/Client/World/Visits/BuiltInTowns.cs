namespace Hollowmere.Client.World.Visits;

/// <summary>The two neighbours that every player has. They are shown the same whatever their profiles say.</summary>
internal static class BuiltInTowns
{
    private static readonly Town First = new("Duziva Dadoviz", Level: 35, AvatarId: 8);
    private static readonly Town Second = new("Zedovi ru Zir", Level: 40, AvatarId: 13);

    public static Town? Find(int userId) => userId switch
    {
        1 => First,
        2 => Second,
        _ => null,
    };

    public static bool IsBot(int userId) => GameRoot.Instance.DiveDictionary.Constants.Bots.Any(bot => bot.Value == userId);

    /// <summary>The name of any user's town, as far as it is known. A player wrote it, so it is no markup.</summary>
    public static string NameOf(int userId) => Find(userId)?.Name ?? GameRoot.Instance.UsersManager.GetUserCityName(userId);

    internal sealed record Town(string Name, int Level, int AvatarId);
}
