namespace Hollowmere.Client.Ui.Windows;

/// <summary>Lets the tutorial confine the pointer to a few graphics. A press anywhere else reaches nothing, not even the town.</summary>
internal sealed class LimitedGraphicRaycaster : Raycaster
{
    /// <summary>What may be pressed. Empty, everything may; a lone null locks the screen. It outlasts scene changes.</summary>
    public static HashSet<Graphic?> Objects => GameLoop.Service<Limit>().Objects;

    protected override bool SwallowsMisses => Objects.Count > 0;

    protected override bool Accepts(Graphic graphic) => Objects.Count == 0 || Objects.Contains(graphic);

    private sealed class Limit : EngineService
    {
        public HashSet<Graphic?> Objects { get; } = [];
    }
}
