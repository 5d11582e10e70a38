namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>Fades several sprites together: all below its node, unless it is given others.</summary>
internal sealed class SpriteGroupFade : Component
{
    public SpriteRenderer[] Renderers { get; set; } = [];

    /// <param name="fadeCompleted">Runs once for each sprite.</param>
    public void DoGroupFade(int newAlpha, float duration, Action? fadeCompleted = null)
    {
        foreach (var sprite in Renderers)
            sprite.FadeTo(newAlpha, duration).OnComplete(() => fadeCompleted?.Invoke());
    }

    protected override void OnCreate()
    {
        if (Renderers.Length == 0)
            Renderers = [.. Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
    }
}
