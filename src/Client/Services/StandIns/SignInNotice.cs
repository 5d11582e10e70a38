namespace Hollowmere.Client.Services.StandIns;

/// <summary>
/// What the stand-ins for the sign-in services have in common: a test account in development, and else a refusal.
/// </summary>
internal static class SignInNotice
{
    public const string Unavailable = "This service is not available.";

    public static bool HasTestAccounts => !AppSettings.Instance.IsProduction;

    public static void ShowUnavailable(Action closed) =>
        NativeDialog.Show(Text("Title"), Text("Desc"), Text("Ok"), chosen: _ => closed());

    private static string Text(string part) =>
        new LocalizationKey(LangSection.Popups, $"SignInUnavailable_{part}").GetLocalizedString();
}
