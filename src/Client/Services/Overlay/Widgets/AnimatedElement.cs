namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>Something that comes and goes through its animator's "Visible".</summary>
internal sealed class AnimatedElement : Component
{
    public const string ANIMATION_PARAMETER_NAME_VISIBLE = "Visible";

    [Wired] public ElementAnimator Animator { get; set; }

    public void Show() => Animator.SetBool(ANIMATION_PARAMETER_NAME_VISIBLE, true);

    public void Hide() => Animator.SetBool(ANIMATION_PARAMETER_NAME_VISIBLE, false);
}

/// <summary>A spinner that runs while its animator's "Loading" is on.</summary>
internal sealed class LoaderView : Component
{
    public const string ANIMATOR_PARAMETER_NAME_LOADING = "Loading";

    [Wired] public ElementAnimator Animator { get; set; }

    public void ShowLoader() => Animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, true);

    public void HideLoader() => Animator.SetBool(ANIMATOR_PARAMETER_NAME_LOADING, false);
}
