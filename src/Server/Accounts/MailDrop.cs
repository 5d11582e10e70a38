namespace Hollowmere.Server.Accounts;

/// <summary>Where the sign-in mail goes, since this server sends none: the latest message, in a file that only its owner reads.</summary>
internal sealed class MailDrop(string? dataFolder, Action<string> log)
{
    public const string FileName = "sign-in-mail.txt";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string Message(string email, string code) =>
        $"To: {email}\nSubject: Your Hollowmere sign-in code\n\nYour code is {code}.\nType it on the sign-in screen of the game.\n";

    public void Deliver(string email, string code)
    {
        // A code on the console would be readable by anyone who sees the output, so without a folder the mail is dropped.
        if (dataFolder is null)
        {
            log("The sign-in mail was not kept: this server has no data folder.");
            return;
        }

        try
        {
            Write(Path.Combine(dataFolder, FileName), Message(email, code));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log($"The sign-in mail could not be written: {fault.Message}");
        }
    }

    private static void Write(string path, string text)
    {
        // Made anew, so that a file that others could read is not reused.
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var writer = new StreamWriter(path, System.Text.Encoding.UTF8, options);
        writer.Write(text);
    }
}
