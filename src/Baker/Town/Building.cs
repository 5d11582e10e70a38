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
    protected virtual string Key => GetType().Name;

    /// <summary>Whether it also stands derelict, as ".../Ruin". The model can ask <see cref="IsoKit.IsRuined"/>.</summary>
    protected virtual bool HasRuin => false;

    public override IEnumerable<Job> Jobs(ContentFolder content)
    {
        yield return Look(Key, Draw);
        if (HasRuin)
            yield return Look($"{Key}/Ruin", DrawRuin, Atlases.Ruins);
    }

    protected abstract void Draw(IsoKit kit);

    protected Job Look(string name, Action<IsoKit> draw, string? otherAtlas = null) =>
        Model($"Buildings/{name}", width, height, otherAtlas: otherAtlas, draw: kit =>
        {
            draw(kit);
            if (!kit.HasAnchor("marker"))
                kit.Anchor("marker", height * Iso.Cell / 2, width * Iso.Cell / 2, kit.Summit);
        });

    private void DrawRuin(IsoKit kit)
    {
        kit.IsRuined = true;
        Draw(kit);
        kit.Overgrow(height * Iso.Cell, width * Iso.Cell);
    }
}
