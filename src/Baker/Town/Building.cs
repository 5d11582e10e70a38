namespace Hollowmere.Baker.Town;

/// <summary>
/// The pictures of one building, named after its class: "Buildings/Bakery", and below that its other looks.
/// Each has the anchor "marker", over the roof unless the model puts it elsewhere.
/// </summary>
/// <param name="atlas">The atlas of its main look.</param>
/// <param name="width">Cells along the game's X, which is the kit's y.</param>
/// <param name="height">Cells along the game's Y, which is the kit's x.</param>
internal abstract class Building(string atlas, int width, int height) : ModelFamily(atlas)
{
    private readonly float _resolution = Atlases.ResolutionOf(width, height);

    protected string Key => GetType().Name;

    /// <summary>Whether it also stands derelict, as ".../Ruin". The model can ask <see cref="IsoKit.IsRuined"/>.</summary>
    protected virtual bool HasRuin => false;

    public override IEnumerable<Job> Jobs(ContentFolder content)
    {
        yield return Look(Key, Draw);
        if (HasRuin)
            yield return Ruin(Key, Draw);
    }

    protected abstract void Draw(IsoKit kit);

    protected Job Look(string name, Action<IsoKit> draw, string? otherAtlas = null) =>
        Model($"Buildings/{name}", width, height, resolution: _resolution, otherAtlas: otherAtlas, draw: kit =>
        {
            draw(kit);
            if (!kit.HasAnchor("marker"))
                kit.Anchor("marker", height * Iso.Cell / 2, width * Iso.Cell / 2, kit.Summit);
        });

    protected Job Ruin(string name, Action<IsoKit> draw) => Look($"{name}/Ruin", otherAtlas: Atlases.Ruins, draw: kit =>
    {
        kit.IsRuined = true;
        draw(kit);
        kit.Overgrow(height * Iso.Cell, width * Iso.Cell);
    });
}

/// <summary>
/// A building that grows grander with its level: after its first look come ".../Level2" to ".../Level6", each a whole
/// picture.
/// </summary>
internal abstract class LevelledBuilding(int width, int height) : Building(Atlases.Services, width, height)
{
    private const int Looks = 6;

    public override IEnumerable<Job> Jobs(ContentFolder content) => base.Jobs(content).Concat(
        Enumerable.Range(2, Looks - 1)
            .Select(look => Look($"{Key}/Level{look}", kit => Draw(kit, look), $"{Atlases.Upgrades}{look}")));

    protected override void Draw(IsoKit kit) => Draw(kit, 1);

    protected abstract void Draw(IsoKit kit, int look);
}

/// <summary>
/// A building that the story replaces stage by stage: "Workshop1", "Workshop2" and so on. The first begins as a ruin.
/// </summary>
internal abstract class StagedBuilding(int size, int stages) : Building(Atlases.SpaceCentre, size, size)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        Enumerable.Range(1, stages).Select(stage => Look($"{Key}{stage}", kit => Draw(kit, stage))).Append(Ruin($"{Key}1", Draw));

    protected override void Draw(IsoKit kit) => Draw(kit, 1);

    protected abstract void Draw(IsoKit kit, int stage);
}
