/*
 * Puts an interface in front of a test and drives it frame by frame. The constructor adds the
 * canvas to the active scene; Show then hangs an item on it and steps once, and Click and Drag
 * turn into input events that go through Play.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

/// <summary>Gives each test a canvas on a screen of 1920 x 1080, and a mouse.</summary>
public abstract class CanvasTest : EngineTest
{
    protected static readonly Vector2 Centre = new(960, 540);

    protected CanvasTest() => Scenes.Active.Add(UiBuilding.NodeFor(Canvas));

    protected Canvas Canvas { get; } = new();

    protected static Image Panel(float width = 100, float height = 100) => new Image(Sprite.White).Sized(width, height);

    protected static void AssertNear(RectF expected, RectF actual) =>
        Assert.True((expected.Min - actual.Min).Length() + (expected.Max - actual.Max).Length() < 0.1f, $"{actual} is not {expected}");

    protected T Show<T>(T item) where T : SceneObject
    {
        Canvas.Holding(item);
        Platform.Step();
        return item;
    }

    protected void Play(params InputEvent[] events)
    {
        Platform.Send(events);
        // One step more than there are events, so a click of two events runs three frames.
        Platform.Step(events.Length + 1);
    }

    protected void Click(Vector2 at) => Play(InputEvent.Down(at), InputEvent.Up(at));

    protected void Drag(Vector2 from, Vector2 to) => Play(InputEvent.Down(from), InputEvent.Move(to), InputEvent.Up(to));
}
