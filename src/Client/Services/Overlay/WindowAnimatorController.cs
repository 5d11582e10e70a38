/*
 * Runs a window's opening and closing clips as coroutines and calls back when each has finished,
 * which lets Window resolve its opening promise or switch its node off. The clip names depend on
 * the screen's orientation and on the clips that the player has. OnCreate has to find the
 * ClipPlayer before a clip can be chosen, played or stopped.
 */
using System.Collections;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>
/// Plays a window's opening and closing clips. An opening waits for a running close, and a close for a running opening.
/// </summary>
internal sealed class WindowAnimatorController : Component
{
    public const string ANIMATION_NAME_OPEN = "OpenWindow";
    public const string ANIMATION_NAME_CLOSE = "CloseWindow";
    public const string ANIMATION_NAME_OPEN_PORTRAIT = "OpenWindowPortrait";
    public const string ANIMATION_NAME_CLOSE_PORTRAIT = "CloseWindowPortrait";
    public const string ANIMATION_NAME_IDLE = "Idle";

    private ClipPlayer _animator = null!;

    public static bool IsPortraitOrientation() => Screen.Width < Screen.Height;

    public void PlayOpenAnimation(Action callback) => StartCoroutine(Opening(callback));

    public void PlayCloseAnimation(Action callback) => StartCoroutine(Closing(callback));

    /// <summary>
    /// A stopped coroutine never reaches its callback, so Window.ForceClose switches the window off
    /// itself after this call.
    /// </summary>
    public void StopAnimation()
    {
        StopAllCoroutines();
        _animator.Stop();
    }

    public string GetOpenAnimationName() => Choose(ANIMATION_NAME_OPEN_PORTRAIT, ANIMATION_NAME_OPEN);

    public string GetCloseAnimationName() => Choose(ANIMATION_NAME_CLOSE_PORTRAIT, ANIMATION_NAME_CLOSE);

    protected override void OnCreate() => _animator = Node.Require<ClipPlayer>();

    /// <summary>
    /// A portrait clip needs a screen narrower than it is high and a player that has the clip; a
    /// square screen gets the landscape one.
    /// </summary>
    private string Choose(string portrait, string landscape) =>
        IsPortraitOrientation() && _animator.Has(portrait) ? portrait : landscape;

    private IEnumerator Opening(Action callback)
    {
        var closing = GetCloseAnimationName();
        while (_animator.IsPlayingClip(closing))
            yield return null;

        // Chosen after the wait, so a turn of the screen during the closing clip still counts.
        var opening = GetOpenAnimationName();
        _animator.Play(opening, loop: false);
        if (_animator.Has(ANIMATION_NAME_IDLE))
            _animator.Queue(ANIMATION_NAME_IDLE);
        yield return Wait.EndOfFrame;

        // Waits for this clip by name, because the queued idle clip can keep the player busy after
        // it.
        while (_animator.IsPlayingClip(opening))
            yield return null;
        callback();
    }

    private IEnumerator Closing(Action callback)
    {
        var opening = GetOpenAnimationName();
        while (_animator.IsPlayingClip(opening))
            yield return null;

        _animator.Play(GetCloseAnimationName(), loop: false);
        yield return Wait.EndOfFrame;

        while (_animator.IsPlaying)
            yield return null;
        callback();
    }
}
