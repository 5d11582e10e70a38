namespace Hollowmere.Client.Ui.Controls;

/// <summary>Which way the player wants the camera to go.</summary>
internal class BaseInputController : Component
{
    public bool MovingUp { get; protected set; }

    public bool MovingDown { get; protected set; }

    public bool MovingRight { get; protected set; }

    public bool MovingLeft { get; protected set; }

    public bool ZoomIn { get; protected set; }

    public bool ZoomOut { get; protected set; }
}

/// <summary>Steers by the arrow keys and the wheel.</summary>
internal sealed class KeyboardInputController : BaseInputController
{
    protected override void OnFixedUpdate()
    {
        MovingDown = Input.IsHeld(Key.Down);
        MovingUp = Input.IsHeld(Key.Up);
        MovingRight = Input.IsHeld(Key.Right);
        MovingLeft = Input.IsHeld(Key.Left);
        ZoomIn = Input.Wheel > 0;
        ZoomOut = Input.Wheel < 0;
    }
}
