/*
 * Builds a badge that starts inactive and animates itself when switched on: OnEnable plays the
 * appear clip and starts Idle, which repeats the idle clip until OnDisable stops it.
 */
namespace Hollowmere.Client.Social.Chat;

/// <summary>A mark for something unseen, which pops up and then hops now and again.</summary>
internal sealed class IndicatorAnimation : Component
{
    private const string AppearClip = "ChatIndicator";
    private const string IdleClip = "ChatIndicatorIdle";
    private const float Delay = 5;
    private const float MostExtraDelay = 3;

    [Wired] private ClipPlayer _animation;

    private Coroutine? _idle;

    public static Node Create()
    {
        var rig = new RigBuilder()
            .Clip(AppearClip, 0.4f, clip => clip.Scale("", 0.2f, 1.25f, 1))
            .Clip(IdleClip, 0.6f, clip => clip.Scale("", 1, 1.25f, 0.95f, 1.15f, 1))
            .Build();
        var player = new ClipPlayer { Rig = rig };
        return Kit.Badge(out _, "!").At(Align.TopRight, Align.Center, -14, -6)
            .Also(player, new IndicatorAnimation { _animation = player }).Inactive().Node;
    }

    protected override void OnEnable()
    {
        _animation.Play(AppearClip, loop: false);
        _idle = StartCoroutine(Idle());
    }

    /// <summary>
    /// Without this, switching the mark off and on again could leave two loops running.
    /// </summary>
    protected override void OnDisable() => _idle?.Stop();

    private IEnumerator Idle()
    {
        // Outlasts the 0.4 seconds of the appear clip. The first hop then comes about 5.5 to 8.5
        // seconds after enabling.
        yield return Wait.Seconds(0.5f);
        while (true)
        {
            yield return Wait.Seconds(Delay + Dice.Range(0f, MostExtraDelay));
            _animation.Play(IdleClip, loop: false);
        }
    }
}
