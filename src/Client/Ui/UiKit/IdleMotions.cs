namespace Hollowmere.Client.Ui.UiKit;

/// <summary>Turns its node round and round.</summary>
internal sealed class Spinning : Component
{
    public float DegreesPerSecond { get; set; } = -14;

    protected override void OnUpdate() => Node.LocalRotation = (Node.LocalRotation + DegreesPerSecond * Time.Delta) % 360;
}

/// <summary>Moves its node to and fro about where it was put.</summary>
internal sealed class Bobbing : Component
{
    private Vector2 _shift;

    public Vector2 Reach { get; set; } = new(0, 12);

    public float Period { get; set; } = 0.9f;

    protected override void OnUpdate() => Shift(Reach * float.SinPi(2 * Time.Now / Period));

    protected override void OnDisable() => Shift(Vector2.Zero);

    private void Shift(Vector2 shift)
    {
        Node.LocalPosition += (shift - _shift).WithZ(0);
        _shift = shift;
    }
}

/// <summary>Has its node swell and shrink, to ask for a click.</summary>
internal sealed class Pulsing : Component
{
    public float Growth { get; set; } = 0.06f;

    public float Period { get; set; } = 1;

    protected override void OnUpdate() => Node.LocalScale = new Vector2(1 + Growth * float.SinPi(2 * Time.Now / Period));

    protected override void OnDisable() => Node.LocalScale = Vector2.One;
}
