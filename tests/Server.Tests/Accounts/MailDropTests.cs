/*
 * Checks how MailDrop hands over a sign-in code: as a file in a folder, or not at all when it has
 * no folder. Each test collects reported faults in a list through the callback given to the
 * constructor, and works in a temporary folder that Dispose removes.
 */
using Hollowmere.Server.Accounts;

namespace Hollowmere.Server.Tests.Accounts;

public sealed class MailDropTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("mail-drop-");

    private string FilePath => Path.Combine(_folder.FullName, MailDrop.FileName);

    [Fact]
    public void The_latest_message_is_left_where_only_its_owner_may_read_it()
    {
        var faults = new List<string>();
        var drop = new MailDrop(_folder.FullName, faults.Add);
        // The older file is readable by all, so overwriting its text is not enough: its
        // permissions must shrink to the owner's as well.
        File.WriteAllText(FilePath, "an older message that anyone may read");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.OtherRead | UnixFileMode.GroupRead);

        drop.Deliver("ann@example.org", "012345");

        Assert.Equal(MailDrop.Message("ann@example.org", "012345"), File.ReadAllText(FilePath));
        Assert.Contains("Your code is 012345.", File.ReadAllText(FilePath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_and_not_thrown()
    {
        var faults = new List<string>();
        // Two levels are missing, so the write fails. Deliver must return normally and report
        // exactly one fault.
        var missing = Path.Combine(_folder.FullName, "gone", "deeper");

        new MailDrop(missing, faults.Add).Deliver("ann@example.org", "012345");

        Assert.Single(faults);
    }

    [Fact]
    public void Without_a_folder_the_code_is_neither_printed_nor_logged()
    {
        var faults = new List<string>();
        var console = new StringWriter();
        var original = Console.Out;
        // Console.Out is shared by the whole process, so the finally block has to put it back even
        // if Deliver throws.
        Console.SetOut(console);
        try
        {
            new MailDrop(null, faults.Add).Deliver("ann@example.org", "012345");
        }
        finally
        {
            Console.SetOut(original);
        }

        Assert.DoesNotContain("012345", console.ToString() + string.Concat(faults));
        Assert.DoesNotContain("ann@example.org", console.ToString() + string.Concat(faults));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
