namespace Hollowmere.Playtests.Driver;

// What a player can do. Pixels count from the bottom left.
partial class Playtest
{
    private const int DragFrames = 12;

    /// <summary>The pixel at the middle of something on a canvas, or at the pivot of something in the world.</summary>
    public static Vector2 PixelOf(SceneObject target)
    {
        var node = target as Node ?? ((Component)target).Node;
        var centre = node is UiNode rectangle ? rectangle.WorldRect.Center.WithZ(0) : node.Position;
        return node.GetInParent<Canvas>() is null ? PixelOf(centre) : centre.XY();
    }

    public static Vector2 PixelOf(Vector3 world) => Camera.Main!.WorldToScreen(world);

    public Playtest Tap(Vector2 pixel) => Press(pixel).Step(2).Release();

    /// <summary>Waits until the target has stopped moving and, if it is on a canvas, until nothing covers it.</summary>
    public Playtest Tap(SceneObject target) => Tap(Reach(target));

    /// <summary>Taps the control of this name or text, as soon as there is one.</summary>
    public Playtest Tap(string nameOrText, SceneObject? within = null) => Tap(Control(nameOrText, within));

    public Playtest Hold(Vector2 pixel, float seconds) => Press(pixel).Wait(seconds).Release();

    public Playtest Hold(SceneObject target, float seconds) => Hold(Reach(target), seconds);

    public Playtest RightClick(Vector2 pixel) =>
        Send(InputEvent.Down(pixel, PointerButton.Right)).Send(InputEvent.Up(pixel, PointerButton.Right));

    /// <summary>Presses at the first pixel, moves through the others and lets go.</summary>
    public Playtest Drag(Vector2 from, params ReadOnlySpan<Vector2> through)
    {
        Press(from);
        foreach (var pixel in through)
            MoveTo(pixel);
        return Release();
    }

    public Playtest Drag(SceneObject target, SceneObject onto) => Drag(Reach(target), PixelOf(onto));

    public Playtest Drag(SceneObject target, params ReadOnlySpan<Vector2> through) => Drag(Reach(target), through);

    public Playtest Press(Vector2 pixel) => Send(InputEvent.Move(pixel)).Send(InputEvent.Down(pixel));

    /// <summary>Moves the pointer over a fifth of a second, and rests there for a moment.</summary>
    public Playtest MoveTo(Vector2 pixel)
    {
        var from = Input.PointerPosition;
        for (var frame = 1; frame <= DragFrames; frame++)
            Send(InputEvent.Move(Vector2.Lerp(from, pixel, (float)frame / DragFrames)));
        return Step(2);
    }

    public Playtest Release() => Send(InputEvent.Up(Input.PointerPosition)).Step();

    /// <param name="notches">Positive is away from the player.</param>
    public Playtest Scroll(Vector2 pixel, float notches) => Send(InputEvent.Wheel(pixel, notches));

    public Playtest Press(Key key) => Send(InputEvent.KeyDown(key)).Send(InputEvent.KeyUp(key));

    public Playtest Type(string text)
    {
        foreach (var character in text)
            Send(InputEvent.Text(character));
        return this;
    }

    /// <summary>The pixel at which the target can be pressed.</summary>
    public Vector2 Reach(SceneObject target)
    {
        const float stillPixels = 1;
        var node = target as Node ?? ((Component)target).Node;
        var pixel = new Vector2(float.NaN);
        WaitUntil(() =>
        {
            var before = pixel;
            pixel = PixelOf(node);
            return Vector2.Distance(before, pixel) < stillPixels && CanBePressed(node, pixel);
        }, () => $"a way to '{node.Path}'; at {PixelOf(node)} lies '{PointerRouter.Hit(PixelOf(node))}'");
        return pixel;
    }

    public static bool CanBePressed(Node node, Vector2 pixel)
    {
        if (!node.ActiveInScene || !Screen.Area.Contains(pixel))
            return false;
        if (node.GetInParent<Canvas>() is null)
            return true;

        // A control that is switched off can be pressed in vain; one in a window that is still opening is waited for.
        return PointerRouter.Hit(pixel) is { } hit && (hit.IsWithin(node) || node.IsWithin(hit)) &&
            node.Get<Control>() is not { Interactable: true, IsUsable: false };
    }

    public Playtest Send(InputEvent input)
    {
        Platform.Send(input);
        return Step();
    }
}
