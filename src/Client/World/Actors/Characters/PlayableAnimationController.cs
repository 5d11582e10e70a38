namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>
/// Plays a sprite character's walks and actions, and swaps its front and back figures behind a short fade. Each clip keeps
/// a time of its own that runs on while another is shown, so an action that a walk cuts short still ends on time.
/// </summary>
internal sealed class PlayableAnimationController : Component
{
    public const string ForwardClip = "forward";
    public const string BackwardClip = "backward";

    private const float FADE_TIME = 0.1f;
    private const int FORWARD_INPUT_INDEX = 0;
    private const int BACKWARD_INPUT_INDEX = 1;
    private const int NO_ACTION = -1;

    /// <summary>By input: the forward walk, the backward walk, then the actions in their order.</summary>
    [NotCloned] private string[] _clips = [];

    [NotCloned] private float[] _times = [];
    [NotCloned] private readonly List<PlayTask> _tasks = [];
    [NotCloned] private int? _latestPlayableClip;
    [NotCloned] private int _currentActionIndex = NO_ACTION;
    [NotCloned] private bool _isStopped;

    [Wired]
    public Node Front { get; set; }

    [Wired]
    public Node Back { get; set; }

    public string[] ActionAnimations { get; set; } = [];

    private ClipPlayer Player => Node.Require<ClipPlayer>();

    public void PlayForward() => Play(FORWARD_INPUT_INDEX, showsFront: true, onCompleted: null);

    public void PlayBackward() => Play(BACKWARD_INPUT_INDEX, showsFront: false, onCompleted: null);

    /// <summary>
    /// Asked for again while it is the one played last, it plays on and whoever asks hears nothing of its end. A character
    /// hidden halfway through carries on when it is shown again. An action the character doesn't have plays nothing and
    /// never ends.
    /// </summary>
    public void PlayAction(int actionIndex, Action? onCompleted)
    {
        if (actionIndex < 0 || actionIndex >= ActionAnimations.Length)
            return;

        Play(actionIndex + 2, showsFront: true, onCompleted);
        _currentActionIndex = actionIndex;
    }

    public void StopAnimation()
    {
        _isStopped = true;
        Player.Speed = 0;
    }

    /// <summary>Sets up the clips once.</summary>
    public void InitPlayable()
    {
        if (_clips.Length > 0)
            return;

        _clips = [ForwardClip, BackwardClip, .. ActionAnimations];
        _times = new float[_clips.Length];
    }

    protected override void OnCreate() => InitPlayable();

    protected override void OnLateUpdate()
    {
        if (!_isStopped)
        {
            for (var input = 0; input < _times.Length; input++)
                _times[input] += Time.Delta;
        }

        RunTasks();
        PlayDeveloperKeys();
    }

    private void Play(int input, bool showsFront, Action? onCompleted)
    {
        if (input == _latestPlayableClip || input >= _clips.Length)
            return;

        _times[input] = 0;
        if (_latestPlayableClip is not null)
            Player.Stop();
        _tasks.Add(new PlayTask(input, showsFront, onCompleted, Time.Frame));
    }

    private void RunTasks()
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.StartFrame == Time.Frame)
                continue;
            if (!task.IsShown)
                Show(task);
            if (IsActionRunning())
                continue;

            _tasks.RemoveAt(i--);
            if (task.OnCompleted is null)
                continue;

            task.OnCompleted();
            _currentActionIndex = NO_ACTION;
        }
    }

    private void Show(PlayTask task)
    {
        task.IsShown = true;
        var fade = Node.Require<SpriteGroupFade>();
        fade.DoGroupFade(0, FADE_TIME, () => ShowFigure(task.ShowsFront));
        fade.DoGroupFade(1, 3 * FADE_TIME);

        Player.Play(_clips[task.Input]).Time = _times[task.Input];
        Log.Info($"call play animation from:{Node.Name}");
        _latestPlayableClip = task.Input;
    }

    private bool IsActionRunning()
    {
        if (_currentActionIndex < 0)
            return false;

        var input = _currentActionIndex + 2;
        return _times[input] < (Player.Rig?.Find(_clips[input])?.Length ?? 0);
    }

    private void ShowFigure(bool front)
    {
        Front.SetActive(front);
        Back.SetActive(!front);
    }

    private void PlayDeveloperKeys()
    {
        if (!Input.WasReleased(Key.A) && !Input.WasReleased(Key.S) && !Input.WasReleased(Key.D))
            return;
        if (InputField.IsTyping || AppSettings.Instance.Target != AppSettings.Environment.Dev)
            return;

        if (Input.WasReleased(Key.A))
            PlayAction(0, null);
        if (Input.WasReleased(Key.S))
            PlayBackward();
        if (Input.WasReleased(Key.D))
            PlayForward();
    }

    /// <summary>One play: shown a frame after it is asked for, and over once no action is left running.</summary>
    private sealed class PlayTask(int input, bool showsFront, Action? onCompleted, int startFrame)
    {
        public int Input { get; } = input;

        public bool ShowsFront { get; } = showsFront;

        public Action? OnCompleted { get; } = onCompleted;

        public int StartFrame { get; } = startFrame;

        public bool IsShown { get; set; }
    }
}
