/*
 * Checks when the oven redoes a job, what it reports as an error and how the output folder is kept
 * in step. Most tests bake a family twice on one bench, with a change to a content file or to the
 * source graph in between, then read JobsRun, which counts the jobs of the latest bake, or the
 * bytes that the cache holds under an item's digest. Errors, by contrast, add up over the bakes of
 * a bench. The output folder is tested by itself, with made-up items.
 */
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Icons;
using Hollowmere.Baker.Pipeline;

namespace Hollowmere.Baker.Tests.Pipeline;

public sealed class OvenTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Only_the_job_that_read_a_changed_file_is_redone()
    {
        var family = new SampleFamily(Copy("a.txt"), Copy("b.txt"));
        _bench.Write("a.txt", "one");
        _bench.Write("b.txt", "two");
        var first = _bench.Bake(family);

        Assert.Equal(first, _bench.Bake(family));
        Assert.Equal(0, _bench.JobsRun);

        // The new text is as long as the old, so a comparison of lengths alone would miss the
        // change.
        _bench.Write("b.txt", "six");
        var changed = _bench.Bake(family);

        Assert.Equal(1, _bench.JobsRun);
        // Items come in the order of their jobs, so index 1 is the copy of b.txt.
        Assert.Equal("six"u8.ToArray(), _bench.Cache.Load(changed[1].Digest));
    }

    /// <summary>
    /// The job lists the folder but opens nothing in it, so the listing itself has to count as an
    /// input. The new file is empty and lies in a subfolder, which shows that the listing goes down
    /// into folders.
    /// </summary>
    [Fact]
    public void A_new_file_in_a_listed_folder_redoes_the_job()
    {
        var family = new SampleFamily(new Job("count", bake => bake.AddFile("count", [(byte)bake.List("notes", "*.txt").Count])));
        _bench.Bake(family);

        _bench.Write("notes/deep/a.txt", "");

        Assert.Equal([1], _bench.Cache.Load(_bench.Bake(family)[0].Digest));
    }

    /// <summary>
    /// The family reaches Root as its base, Props through the call of the extension method Lamp,
    /// Helper through its qualified name inside Props, and Colours through the global using. The
    /// class Lamp shares a name with the method but isn't reached, and a comment doesn't count as a
    /// change.
    /// </summary>
    [Theory]
    [InlineData("internal abstract class Root(int size) { int edited; }", true)]
    [InlineData("internal static class Props { static void Lamp(this Kit kit) { edited } }", true)]
    [InlineData("internal sealed class Helper { edited }", true)]
    [InlineData("internal static class Colours { edited }", true)]
    [InlineData("internal sealed class Lamp { edited }", false)]
    [InlineData("// Edited.\ninternal sealed class Helper { }", false)]
    public void A_job_is_redone_only_for_code_that_its_family_reaches(string edit, bool isRedone)
    {
        string[] sources =
        [
            "global using static Colours;",
            "internal sealed class SampleFamily() : Root(3) { void Draw() { kit.Lamp(); } }",
            "internal abstract class Root(int size) { }",
            "internal static class Props { static void Lamp(this Kit kit) { new Town.Helper(); } }",
            "internal sealed class Helper { }",
            "internal static class Colours { }",
            "internal sealed class Lamp { }",
        ];
        var family = new SampleFamily(new Job("job", bake => bake.AddFile("file", [1])));
        _bench.Sources = new SourceGraph(sources);
        _bench.Bake(family);

        // The text before the first brace identifies a source: the edit that contains it takes
        // that source's place, and the others stay as they are.
        _bench.Sources = new SourceGraph(sources.Select(source => edit.Contains(source.Split('{')[0]) ? edit : source));
        _bench.Bake(family);

        Assert.Equal(isRedone ? 1 : 0, _bench.JobsRun);
    }

    [Fact]
    public void A_broken_icon_fails_every_bake_with_its_file_and_line()
    {
        _bench.Write("icons/Gem.svg", "<svg xmlns='http://www.w3.org/2000/svg'>\n<circle r='9' class='glod'/>\n</svg>");

        // Baked twice with nothing changed: a failed job mustn't be remembered as done, or the
        // second bake would pass in silence. Two errors in all means one for each bake.
        _bench.Bake(new SvgIcons());
        _bench.Bake(new SvgIcons());

        Assert.Equal(2, _bench.Errors.Count(error => error.Contains("Gem.svg(2): error") && error.Contains("glod")));
    }

    /// <summary>
    /// The names differ in case alone and still clash, and the error quotes the name that came
    /// first.
    /// </summary>
    [Fact]
    public void Two_results_of_one_name_are_an_error()
    {
        _bench.Bake(
            new SampleFamily(new Job("a", bake => bake.AddFile("Same", [])), new Job("b", bake => bake.AddFile("same", []))));

        Assert.Contains("'Same' is made twice", Assert.Single(_bench.Errors));
    }

    [Fact]
    public void The_output_folder_loses_stale_files_and_regains_deleted_ones()
    {
        var root = Path.Combine(_bench.Folder, "out");
        var output = new OutputFolder(root);
        BakedItem[] files = [new(ItemKind.File, "", "kept", "1"), new(ItemKind.File, "", "stale", "2")];
        output.Update("inputs", files, _ => [7]);
        Assert.True(output.IsCurrent("inputs"));
        Assert.False(output.IsCurrent("other inputs"));

        File.Delete(Path.Combine(root, "kept"));
        // The inputs are the same as before, so it is the missing file that makes the folder out
        // of date.
        Assert.False(output.IsCurrent("inputs"));
        // Update must put back kept, although its inputs and digest haven't changed, and remove
        // stale, which is no longer listed.
        output.Update("inputs", files[..1], _ => [7]);

        Assert.True(File.Exists(Path.Combine(root, "kept")));
        Assert.False(File.Exists(Path.Combine(root, "stale")));
    }

    private static Job Copy(string file) => new(file, bake => bake.AddFile(file, bake.ReadBytes(file)));
}
