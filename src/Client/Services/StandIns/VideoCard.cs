namespace Hollowmere.Client.Services.StandIns;

/// <summary>What plays in place of a rewarded video: a tip about the game, with a countdown and a way out.</summary>
internal sealed partial class VideoCard : Component
{
    public const float Seconds = 6;

    [Wired] private Image _picture;
    [Wired] private Label _tip;
    [Wired] private ProgressBar _countdown;
    private Action<bool>? _ended;
    private float _elapsed;

    /// <param name="ended">Told once whether the card was watched to its end.</param>
    public static void Play(Action<bool> ended)
    {
        var card = Templates.Build(nameof(VideoCard)).Require<VideoCard>();
        var (icon, token) = Dice.Pick(Tips);
        card._ended = ended;
        card._picture.Sprite = Sprites.Get(icon);
        card._tip.Text = Key(token).GetLocalizedString();
        Scenes.Active.Add(card.Node);
    }

    // Late, so that the windows below still see the card when they read the back key.
    protected override void OnLateUpdate()
    {
        _elapsed += Time.UnscaledDelta;
        _countdown.Progress = _elapsed / Seconds;
        _countdown.Label.Text = $"{Math.Max(1, (int)MathF.Ceiling(Seconds - _elapsed))}";
        if (_elapsed >= Seconds)
            End(wasWatched: true);
        else if (Input.WasPressed(Kelvane.Engine.Key.Escape))
            Close();
    }

    private void Close() => End(wasWatched: false);

    private void End(bool wasWatched)
    {
        var ended = _ended;
        _ended = null;
        Node.Destroy();
        ended?.Invoke(wasWatched);
    }
}
