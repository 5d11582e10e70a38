namespace Hollowmere.Client.Ui.Animations;

/// <summary>The paper that a new level or an opened gift throws up: one palette and one fall, in a stream or a burst.</summary>
internal static class Confetti
{
    /// <summary>A stream of plain paper, thrown upwards, that turns as it drifts down.</summary>
    public static ParticleStyle Stream { get; } = new()
    {
        Colors = [Kit.Gold, Color.Hex(0xFA6846), Color.Hex(0x1FC4B8), Color.Hex(0x9C74EC), Color.Hex(0xFF93B4)],
        Rate = 130,
        Duration = 0.9f,
        Lifetime = (1.4f, 2.2f),
        Direction = (0, 180),
        Speed = (400, 1200),
        Force = new Vector2(0, -700),
        Drag = 1.2f,
        Size = (10, 18),
        Rotation = (0, 90),
        Spin = (-400, 400),
    };
}
