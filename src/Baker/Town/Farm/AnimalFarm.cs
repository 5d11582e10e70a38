namespace Hollowmere.Baker.Town.Farm;

/// <summary>A farm is drawn empty. The anchors "animal1" to "animal6" say where its animals stand.</summary>
internal abstract class AnimalFarm() : Building(Atlases.Farm, 3, 3)
{
    /// <summary>
    /// Staggered, so that no animal hides another, and clear of the front fences, which the animals are drawn over.
    /// </summary>
    protected static readonly Vector2[] Spots =
        [new(152, 168), new(76, 170), new(228, 166), new(132, 236), new(56, 238), new(212, 234)];

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        DrawFarm(kit);
        foreach (var (index, spot) in Spots.Index())
            kit.Anchor($"animal{index + 1}", spot.X, spot.Y);
    }

    protected abstract void DrawFarm(IsoKit kit);

    protected static void Paddock(IsoKit kit, SKColor colour)
    {
        kit.Fence(18, 130, 18, 282, colour);
        kit.Fence(282, 122, 282, 282, colour, 17);
        kit.Fence(18, 282, 282, 282, colour, 17);
    }
}
