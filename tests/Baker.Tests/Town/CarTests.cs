/*
 * Checks that three of the town's cars differ in shape and not just in paint. It picks their jobs
 * out of Cars by name, bakes them as a family of their own and compares the outlines at each of
 * the 16 headings.
 */
using System.Security.Cryptography;
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Town.Life;

namespace Hollowmere.Baker.Tests.Town;

public sealed class CarTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>The same model in another paint keeps its outline to the pixel; a body of its own doesn't.</summary>
    [Fact]
    public void The_towns_own_cars_have_bodies_of_their_own_in_every_heading()
    {
        string[] kinds = ["Cars/Red", "Cars/Blue", "Cars/Pink"];
        var jobs = new Cars().Jobs(new ContentFolder(_bench.Folder)).Where(job => kinds.Contains(job.Name));
        var cars = _bench.Bake(new SampleFamily([.. jobs]));

        for (var heading = 0; heading < 16; heading++)
        {
            var outlines = kinds.Select(kind => OutlineOf(cars.Single(item => item.Name == $"{kind}/{heading}")));
            Assert.Equal(kinds.Length, outlines.Distinct().Count());
        }
    }

    /// <summary>
    /// Hashes the alpha bytes and leaves out colour. The kept area is part of the result because
    /// the hash doesn't know the width: opaque areas of 2 x 6 and 3 x 4 give the same twelve bytes.
    /// </summary>
    private string OutlineOf(BakedItem sprite)
    {
        var pixels = _bench.Cache.Load(sprite.Digest);
        var coverage = Enumerable.Range(0, pixels.Length / 4).Select(pixel => pixels[pixel * 4 + 3]).ToArray();
        return $"{sprite.Layout!.Kept} {Convert.ToHexString(SHA256.HashData(coverage))}";
    }
}
