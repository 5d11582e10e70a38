namespace Hollowmere.Client.Ui.Characters;

/// <summary>A story character who keeps busy by playing all of their clips, over and over, in random order.</summary>
internal sealed class Character : Component, IResetable
{
    private readonly List<int> _usedValues = [];
    private Vector2 _defaultScale = Vector2.One;

    [Wired] public ClipPlayer Skeleton { get; set; }

    /// <summary>A number from <paramref name="min"/> to below <paramref name="max"/> that this round hasn't had yet.</summary>
    public int UniqueRandomInt(int min, int max)
    {
        int value;
        do
            value = Dice.Range(min, max);
        while (_usedValues.Contains(value));

        _usedValues.Add(value);
        return value;
    }

    public void Reset()
    {
        StopAllCoroutines();
        Node.LocalScale = _defaultScale;
    }

    protected override void OnCreate() => _defaultScale = Node.LocalScale;

    // Not on creation: a pooled character is switched off as soon as it is made, and would never move.
    protected override void OnEnable() => StartCoroutine(Perform());

    private IEnumerator Perform()
    {
        yield return null;
        var clips = Skeleton.Clips;
        var roundSeconds = clips.Sum(clip => clip.Length);
        Skeleton.Stop();
        while (true)
        {
            for (var i = 0; i < clips.Count; i++)
                Skeleton.Queue(clips[UniqueRandomInt(0, clips.Count)].Name, loop: false);
            _usedValues.Clear();
            yield return Wait.Seconds(roundSeconds);
        }
    }
}

/// <summary>Has the figure on its node talk and gesture for as long as it is shown.</summary>
internal sealed class ManTalking : Component
{
    protected override void OnEnable() => StartCoroutine(Talk());

    private IEnumerator Talk()
    {
        yield return null;
        var figure = Node.Require<ClipPlayer>();
        for (var clip = CharacterFigures.FirstTalkingClip; ; clip = Dice.Range(CharacterFigures.FirstTalkingClip, figure.Clips.Count - 1))
            yield return Wait.Seconds(figure.Play(figure.Clips[clip].Name, loop: false).Length);
    }
}
