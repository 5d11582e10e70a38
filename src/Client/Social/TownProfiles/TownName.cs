namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>How a town's name reads to others. A town is made before its player names it, and it is never shown nameless.</summary>
internal static class TownName
{
    public static string Unnamed => Localization.GetLocalizedString("SavesConflict_Unnamed", LangSection.New_Windows);

    /// <summary>The name as a player wrote it, so no markup, or the words for a town not named yet.</summary>
    public static string Shown(string? name) => string.IsNullOrWhiteSpace(name) ? Unnamed : name;
}
