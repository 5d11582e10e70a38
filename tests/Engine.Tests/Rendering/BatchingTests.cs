/*
 * Checks when the renderer may draw sprites out of depth order to join those of one texture.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class BatchingTests : EngineTest
{
    [Theory]
    [InlineData(3, "red red blue")]
    [InlineData(0.4f, "red blue red")]
    public void Sprites_of_one_texture_are_drawn_together_unless_they_overlap_what_lies_between(float spacing, string order)
    {
        Node.Spawn("Camera").Add<Camera>();
        var red = new Sprite(new Texture(100, 100) { Name = "red" });
        var blue = new Sprite(new Texture(100, 100) { Name = "blue" });
        // Each sprite is nearer than the last. At spacing 3 nothing overlaps, so the second red
        // may go before blue; at 0.4 blue overlaps both and must stay between them.
        foreach (var (index, sprite) in new[] { red, blue, red }.Index())
            Node.Spawn("Sprite").With(new SpriteRenderer { Sprite = sprite }).Position = new Vector3(index * spacing, 0, -index);

        var drawn = Platform.Draw().Commands.ToArray().SelectMany(command => Enumerable.Repeat(command.Texture?.Name, command.QuadCount));

        Assert.Equal(order, string.Join(' ', drawn));
    }
}
