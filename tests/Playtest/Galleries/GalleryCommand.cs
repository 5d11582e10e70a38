/*
 * Photographs the gallery's entries into a folder and gathers what is wrong with them. Run takes
 * its options out of the arguments first, so that only the folder and an optional filter remain,
 * and then has Photograph play each matching entry. The exit code is 0 without faults, 1 with any
 * and 2 for a wrong call.
 */
using System.Text.RegularExpressions;

namespace Hollowmere.Playtests.Galleries;

/// <summary>Saves a picture of every entry of the gallery, and fails on what is wrong with any.</summary>
internal static class GalleryCommand
{
    public const string Purpose = "photographs every window: DIR [FILTER] [--language ru] [--size 1280x720] [--level N]";

    public static int Run(string[] arguments)
    {
        var rest = arguments.ToList();
        var size = (TakeOption(rest, "--size") ?? "1600x900").Split('x').Select(int.Parse).ToArray();
        var setup = new Setup { Language = TakeOption(rest, "--language") ?? "en", ScreenSize = new Vector2(size[0], size[1]) };
        int? level = TakeOption(rest, "--level") is { } number ? int.Parse(number) : null;
        if (rest.Count is not (1 or 2))
        {
            Console.Error.WriteLine($"gallery {Purpose}");
            return 2;
        }

        var filter = rest.ElementAtOrDefault(1);
        var entries = GalleryEntry.All.Where(entry => Regex.IsMatch(entry.Name, filter ?? "", RegexOptions.IgnoreCase)).ToList();
        // SelectMany is lazy, so it is ToList that plays the entries, one after another, before
        // any fault is written.
        var faults = entries.SelectMany(entry => Photograph(entry, setup, level, rest[0])).ToList();
        if (filter is null)
            faults.AddRange(GalleryEntry.Missing().Select(id => $"{id}: it has no gallery entry."));
        else if (entries.Count == 0)
            faults.Add($"No entry matches '{filter}'.");

        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Takes the option out together with its value: "out --size 1280x720 Shop" leaves "out" and
    /// "Shop" for Run to count.
    /// </summary>
    private static string? TakeOption(List<string> arguments, string name)
    {
        var at = arguments.IndexOf(name);
        if (at < 0 || at == arguments.Count - 1)
            return null;

        var value = arguments[at + 1];
        arguments.RemoveRange(at, 2);
        return value;
    }

    private static IEnumerable<string> Photograph(GalleryEntry entry, Setup setup, int? level, string folder)
    {
        var picture = Path.Combine(folder, $"{entry.Name}.png");
        try
        {
            var faults = entry.Show(setup, level, picture);
            Console.WriteLine(picture);
            return faults.Select(fault => $"{entry.Name}: {fault}");
        }
        catch (CannotHappenException skipped)
        {
            // A skipped entry yields no fault, so it is reported on the console but leaves the
            // exit code alone.
            Console.WriteLine($"{entry.Name}: skipped, {skipped.Message}");
            return [];
        }
        catch (Exception exception)
        {
            // One broken window must not cost the pictures of the others.
            return [$"{entry.Name}: {exception}"];
        }
    }
}
