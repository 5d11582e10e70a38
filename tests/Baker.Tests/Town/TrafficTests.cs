/*
 * Compares the outlines of cars, people and ships to find any that differ in colour alone.
 * AssertDrawnApart bakes the jobs of the named kinds and groups the kinds by outline, picture by
 * picture. Workers are drawn straight from their models instead, together with the citizens, and
 * grouped in the same way. Both paths end in CoverageOf, which hashes alpha and ignores colour,
 * and a group of more than one fails the test with its names.
 */
using System.Security.Cryptography;
using Hollowmere.Baker.Drawing;
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Modelling;
using Hollowmere.Baker.Town.Airfield;
using Hollowmere.Baker.Town.Life;
using Hollowmere.Baker.Town.Sea;

namespace Hollowmere.Baker.Tests.Town;

/// <summary>
/// The same model in another paint keeps its outline to the pixel; a body of its own doesn't. So the people, cars and ships
/// that go about the town are told apart by their outlines, in every picture.
/// </summary>
public sealed class TrafficTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Every_car_and_van_has_a_body_or_a_load_of_its_own()
    {
        // The vans' emblems are icons; any picture will do, as an emblem on a side doesn't change the outline.
        foreach (var emblem in new[] { "Mail", "Video", "Crate" })
            _bench.Write($"icons/Icons/{emblem}.svg", @"<svg xmlns=""http://www.w3.org/2000/svg"" viewBox=""0 0 100 100""><circle cx=""50"" cy=""50"" r=""40"" /></svg>");

        AssertDrawnApart(
            new Cars(),
            [.. new[] { "Red", "Blue", "Pink", "Taxi", "Grocer", "Post", "Fire", "Movie", "Truck" }.Select(kind => $"Cars/{kind}")],
            [.. Enumerable.Range(0, 16).Select(heading => $"{heading}")]);
    }

    [Fact]
    public void No_worker_is_another_worker_or_a_citizen_in_other_clothes()
    {
        // The keys serve as names in the failure message.
        Dictionary<string, Person> people = new()
        {
            ["cook"] = Workers.Cook,
            ["brewer"] = Workers.Brewer,
            ["joiner"] = Workers.Joiner,
            ["farmhand"] = Workers.Farmhand,
            ["hen keeper"] = Workers.HenKeeper,
            ["beekeeper"] = Workers.Beekeeper,
            ["mayor"] = Workers.Mayor,
            ["digger"] = LandWorkers.Digger,
            ["sawyer"] = LandWorkers.Sawyer,
            ["driver"] = TradeHands.Driver,
            ["clerk"] = TradeHands.Clerk,
            ["astronaut"] = SpaceCentreLife.Astronaut,
            ["engineer"] = SpaceCentreLife.Engineer,
            ["signaller"] = DeliveryDrone.Signaller,
            ["loader"] = BarnHands.Loader,
            ["barn keeper"] = BarnHands.Keeper,
            ["marshaller"] = AirportWorkers.Marshaller,
            ["porter"] = AirportWorkers.Porter,
        };
        // Add throws if a citizen has the name of a worker above, so nobody is silently replaced.
        foreach (var (name, citizen) in Citizens.People)
            people.Add(name, citizen);

        // Standing still, facing the viewer and turned away.
        foreach (var heading in new[] { 90f, 180f })
        {
            // People with the same outline fall into one group. Rendering needs no bake here, as a
            // person can draw itself on a kit in a given heading and pose.
            var alike = people.GroupBy(person => Coverage(IsoKit.Render(kit => person.Value.Draw(kit, heading, new Pose()))))
                .Where(group => group.Count() > 1);
            Assert.True(!alike.Any(), $"Alike at {heading}: {string.Join("; ", alike.Select(group => string.Join(", ", group.Select(person => person.Key))))}");
        }
    }

    /// <summary>
    /// Three pictures stand for the rest: a citizen from the front, from the back and waving.
    /// </summary>
    [Fact]
    public void No_citizen_is_another_in_other_clothes() => AssertDrawnApart(
        new Citizens(),
        [.. new[] { "Ada", "Ben", "Cleo", "Dev", "Eli", "Fern", "Gus", "Hal" }.Select(name => $"Citizens/{name}")],
        ["Front1", "Back1", "Wave1"]);

    [Fact]
    public void Each_of_the_ports_ships_is_built_its_own_way() => AssertDrawnApart(
        new Ships(),
        ["Port/Ship1", "Port/Ship2", "Port/Ship3"],
        [.. Enumerable.Range(0, Ships.Headings).SelectMany(heading => new[] { $"Full/{heading}", $"Empty/{heading}" })]);

    /// <summary>
    /// Expects sprites named kind/picture, such as Cars/Red/0. A picture that wasn't baked throws
    /// at the lookup, so a misspelt name can't pass unnoticed.
    /// </summary>
    private void AssertDrawnApart(Family family, string[] kinds, string[] pictures)
    {
        // A kind may be one job or several below its name. The slash keeps Port/Ship1 from also
        // taking in a Port/Ship10.
        var jobs = family.Jobs(new ContentFolder(_bench.Folder))
            .Where(job => kinds.Any(kind => job.Name == kind || job.Name.StartsWith($"{kind}/", StringComparison.Ordinal)));
        var sprites = _bench.Bake(new SampleFamily([.. jobs])).ToDictionary(item => item.Name);

        foreach (var picture in pictures)
        {
            // Kinds are compared within one picture, never across headings, where a likeness would
            // mean nothing.
            var alike = kinds.GroupBy(kind => OutlineOf(sprites[$"{kind}/{picture}"])).Where(group => group.Count() > 1);
            Assert.True(!alike.Any(), $"Alike in '{picture}': {string.Join("; ", alike.Select(group => string.Join(", ", group)))}");
        }
    }

    private string OutlineOf(BakedItem sprite) => $"{sprite.Layout!.Kept} {CoverageOf(_bench.Cache.Load(sprite.Digest))}";

    /// <summary>
    /// Does for a picture in memory what OutlineOf does for a baked sprite: it trims first, so that
    /// the kept area and the pixels have the same form.
    /// </summary>
    private static string Coverage(Picture picture)
    {
        var (layout, pixels) = SpriteLayout.Trim(picture);
        return $"{layout.Kept} {CoverageOf(pixels)}";
    }

    /// <summary>
    /// Alpha is the last of a pixel's four bytes, hence the offset 3. Soft edges count too, as the
    /// hash takes the exact values.
    /// </summary>
    private static string CoverageOf(byte[] pixels) =>
        Convert.ToHexString(SHA256.HashData([.. Enumerable.Range(0, pixels.Length / 4).Select(pixel => pixels[pixel * 4 + 3])]));
}
