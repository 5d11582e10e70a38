using System.Diagnostics;

namespace Hollowmere.Playtests.Monkey;

// What the monkey does, and how often. Pixels count from the bottom left.
partial class Monkey
{
    private const float RestSeconds = 3;

    /// <summary>A lesson that this many of the pupil's moves, among all else that is done, can't get through holds the player.</summary>
    private const int MostLessonMoves = 200;

    private static readonly Vector2[] ScreenSizes = [new(1920, 1080), new(1280, 720), new(1024, 768), new(640, 360), new(2560, 1080), new(1366, 1024)];

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Backspace, Key.Tab, Key.Space, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.BackQuote, Key.F1, Key.Plus, Key.Minus];

    private const string Letters = "abcxyzABCXYZ019 жёЖЩ-_.,;:!?'\"<>%&/\\@#€";

    /// <summary>The inputs by weight. Each returns whether it let time pass, after which the game is checked at rest.</summary>
    private (int Weight, Func<Monkey, bool> Play)[] Inputs { get; } =
    [
        (36, static monkey => monkey.TapControl()),
        (10, static monkey => monkey.FollowLesson()),
        (4, static monkey => monkey.TapTwice()),
        (12, static monkey => monkey.TapBuilding()),
        (6, static monkey => monkey.TapCell()),
        (10, static monkey => monkey.TapAnywhere()),
        (2, static monkey => monkey.RightClick()),
        (3, static monkey => monkey.Hold()),
        (8, static monkey => monkey.Drag()),
        (5, static monkey => monkey.Scroll()),
        (4, static monkey => monkey.Type()),
        (4, static monkey => monkey.PressKey()),
        (1, static monkey => monkey.Resize()),
        (7, static monkey => monkey.WaitAMoment()),
        (2, static monkey => monkey.WaitLong()),
        (1, static monkey => monkey.Restart()),
    ];

    private bool PlayOne()
    {
        var roll = _random.Next(Inputs.Sum(static input => input.Weight));
        foreach (var (weight, play) in Inputs)
        {
            if (roll < weight)
                return play(this);
            roll -= weight;
        }

        throw new UnreachableException();
    }

    /// <summary>Does what a lesson asks for, so that a new town gets beyond its first one.</summary>
    private bool FollowLesson()
    {
        if (!_game.IsInTown || TutorialManager.Instance.Current is not { } lesson)
            return TapControl();

        Remember($"follow the lesson {lesson.GetType().Name}");
        (_lesson, _lessonMoves) = (lesson.StepID, lesson.StepID == _lesson ? _lessonMoves + 1 : 1);
        if (_lessonMoves > MostLessonMoves)
            Assert.Fail($"Stuck in the lesson {lesson.GetType().Name}, seeing: {string.Join(" | ", _game.VisibleTexts())}");
        _pupil.Move();
        return false;
    }

    private bool TapControl() => Pressable<Control>() is { } control
        ? Tap(Playtest.PixelOf(control), $"the control '{control.Node.Path}'")
        : TapAnywhere();

    /// <summary>Twice within a few frames, as an impatient player does.</summary>
    private bool TapTwice()
    {
        if (Pressable<Button>() is not { } button)
            return TapAnywhere();

        var pixel = Playtest.PixelOf(button);
        Remember($"tap twice the button '{button.Node.Path}' at {pixel}");
        _game.Tap(pixel).Tap(pixel);
        return false;
    }

    /// <summary>One that is uncovered and switched on, at random.</summary>
    private T? Pressable<T>() where T : Control
    {
        var controls = Playtest.All<T>().FindAll(static control =>
            control.Interactable && Playtest.CanBePressed(control.Node, Playtest.PixelOf(control)));
        return controls.Count == 0 ? null : controls[_random.Next(controls.Count)];
    }

    /// <summary>Of the town on screen, the player's own or a neighbour's.</summary>
    private bool TapBuilding()
    {
        var shown = Playtest.All<BuildingController>().Select(view => (view, pixel: Playtest.PixelOf(view.Node.Position)))
            .Where(seen => Screen.Area.Contains(seen.pixel)).ToList();
        if (!IsInCity || shown.Count == 0)
            return TapAnywhere();

        var (building, pixel) = shown[_random.Next(shown.Count)];
        return Tap(pixel, $"the building {building.Origin?.Prop.Name} at {building.Origin?.Point}");
    }

    private bool TapCell()
    {
        for (var tries = 0; IsInCity && MapClickManager.Instance.Map is { } map && tries < 20; tries++)
        {
            var point = new Point(_random.Next(map.Width), _random.Next(map.Height));
            var pixel = Playtest.PixelOf(point.Get3DPosition());
            if (Screen.Area.Contains(pixel))
                return Tap(pixel, $"the cell {point}");
        }

        return TapAnywhere();
    }

    private bool TapAnywhere() => Tap(Anywhere(), "a pixel");

    private bool Tap(Vector2 pixel, string what)
    {
        Remember($"tap {what} at {pixel}");
        _game.Tap(pixel);
        return false;
    }

    private bool RightClick()
    {
        var pixel = Anywhere();
        Remember($"right click at {pixel}");
        _game.RightClick(pixel);
        return false;
    }

    private bool Hold()
    {
        var (pixel, seconds) = (Anywhere(), 0.3f + (_random.NextSingle() * 2));
        Remember($"hold at {pixel} for {seconds:F1} s");
        _game.Hold(pixel, seconds);
        return false;
    }

    /// <summary>From a control half of the time, which may be a list, a slider or something that can be carried.</summary>
    private bool Drag()
    {
        var through = new Vector2[1 + _random.Next(3)];
        for (var i = 0; i < through.Length; i++)
            through[i] = Anywhere();
        var from = _random.Next(2) == 0 && Pressable<Control>() is { } control ? Playtest.PixelOf(control) : Anywhere();
        Remember($"drag from {from} through {string.Join(", ", through)}");
        _game.Drag(from, through);
        return false;
    }

    private bool Scroll()
    {
        var (pixel, notches) = (Anywhere(), _random.Next(-4, 5));
        Remember($"scroll {notches} notches at {pixel}");
        _game.Scroll(pixel, notches);
        return false;
    }

    /// <summary>Into a field, if one is on screen, and now and then sends it.</summary>
    private bool Type()
    {
        var field = Pressable<InputField>();
        var text = new string([.. Enumerable.Range(0, 1 + _random.Next(_random.Next(2) == 0 ? 8 : 60)).Select(_ => Letters[_random.Next(Letters.Length)])]);
        var sends = _random.Next(3) == 0;
        Remember($"type \"{text}\" into '{field?.Node.Path}'{(sends ? " and press Enter" : "")}");
        if (field is not null)
            _game.Tap(Playtest.PixelOf(field));
        _game.Type(text);
        if (sends)
            _game.Press(Key.Enter);
        return false;
    }

    private bool PressKey()
    {
        var key = Keys[_random.Next(Keys.Length)];
        Remember($"press {key}");
        _game.Press(key);
        return false;
    }

    private bool Resize()
    {
        var size = ScreenSizes[_random.Next(ScreenSizes.Length)];
        Remember($"resize to {size}");
        _game.Platform.ScreenSize = size;
        _game.Step();
        return false;
    }

    private bool WaitAMoment()
    {
        var seconds = 0.1f + (_random.NextSingle() * 3);
        Remember($"wait {seconds:F1} s");
        _game.Wait(seconds);
        return true;
    }

    /// <summary>Lets the timers of fields, factories, boats and offers run out.</summary>
    private bool WaitLong()
    {
        var time = TimeSpan.FromMinutes(1 + _random.Next(_random.Next(3) == 0 ? 24 * 60 : 60));
        Remember($"skip {time}");
        _game.Skip(time).Wait(1);
        return true;
    }

    /// <summary>Quits at once and starts again on the same data folder and server, some time later.</summary>
    private bool Restart()
    {
        var after = TimeSpan.FromMinutes(_random.Next(3) == 0 ? _random.Next(600) : 0);
        Remember($"restart after {after}");
        _game.QuitAndReturn(after);
        return true;
    }

    private bool IsInCity => _game.IsInTown && Camera.Main is not null && WorldRoot.HasInstance && Camera.Main == _game.Scene.CameraController.MainCamera;

    private Vector2 Anywhere() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;
}
