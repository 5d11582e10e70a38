/*
 * Prints to standard output what input and window changes reach a component, so that a real window
 * can be driven and the result read as text. Run spawns the component beside an AudioSource, which
 * Beep later requires from the same node. OnUpdate polls once a frame, and the pause and quit
 * callbacks print their own lines.
 */
using System.Collections;
using System.Numerics;
using Kelvane.Engine;

namespace Hollowmere.Playtests.Commands;

/// <summary>Prints what a component that polls once a frame sees of the real window. F1 beeps; Escape quits.</summary>
internal sealed class Echo : Component
{
    private const int SampleRate = 22050;

    private Vector2 _size;

    public static int Run(string[] arguments) =>
        Desktop.Program.Run(arguments, _ => Node.Spawn("Echo").With(new Echo(), new AudioSource()));

    protected override void OnUpdate()
    {
        // _size starts as the zero vector, so the first update already prints the size; the
        // assignment in the argument then keeps it quiet until the next change.
        if (_size != Screen.Size)
            Print("size", _size = Screen.Size);
        if (Input.WasPressed())
            Print("down", Input.PointerPosition);
        if (Input.WasReleased())
            Print("up", Input.PointerPosition);
        if (Input.WasPressed(PointerButton.Right))
            Print("right", Input.PointerPosition);
        if (Input.WasPressed(Key.F1))
            StartCoroutine(Beep());
        if (Input.WasPressed(Key.Escape))
            GameLoop.Quit();

        foreach (var input in Input.Events)
        {
            if (input.Kind == InputKind.Wheel)
                Console.WriteLine($"wheel {input.Scroll.Y}");
            else if (input.Kind == InputKind.Text)
                Console.WriteLine($"text {(int)input.Character}");
        }
    }

    protected override void OnPause(bool paused) => Console.WriteLine("pause");

    protected override void OnQuit() => Console.WriteLine("quit");

    private static void Print(string what, Vector2 point) => Console.WriteLine($"{what} {point.X} {point.Y}");

    private IEnumerator Beep()
    {
        var source = Node.Require<AudioSource>();
        // Half a second of a 440 Hz sine: 22050 / 2 = 11025 samples, with peaks of 12000, inside
        // the 32767 that a short can hold.
        var samples = Enumerable.Range(0, SampleRate / 2).Select(i => (short)(12000 * MathF.Sin(MathF.Tau * 440 * i / SampleRate)));
        source.PlayOneShot(new AudioClip([.. samples], SampleRate));
        yield return Wait.While(() => source.IsPlaying);
        Console.WriteLine("beeped");
    }
}
