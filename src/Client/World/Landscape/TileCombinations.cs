namespace Hollowmere.Client.World.Landscape;

/// <summary>Hand-made sets of pictures for rocky tiles, each found by its id.</summary>
internal sealed class TileCombinations : Component
{
    public List<Instruction> Instructions { get; set; } = [];

    public List<Instruction> StoneInstructions { get; set; } = [];

    public List<Instruction> StoneCrackedInstructions { get; set; } = [];

    public List<Instruction> RockInstructions { get; set; } = [];

    public List<Instruction> ShadowInstructions { get; set; } = [];

    internal sealed record Instruction(int Id, List<SpriteInfo> Sprites);
}
