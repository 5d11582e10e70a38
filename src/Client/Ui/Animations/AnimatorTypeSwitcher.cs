namespace Hollowmere.Client.Ui.Animations;

/// <summary>Holds a number of the state machine on its node at one value.</summary>
internal sealed class AnimatorTypeSwitcher : Component
{
    public string ParamKey { get; set; } = "";

    public int TypeId { get; set; }

    protected override void OnUpdate()
    {
        if (ParamKey != "")
            Node.Require<StateMachine>().SetInt(ParamKey, TypeId);
    }
}

/// <summary>Receives the clip events of a figure that has no use for them.</summary>
internal sealed class AnimationHandler : Component
{
    public void OnAnimationEnd()
    {
    }

    public void OnCompletedState()
    {
    }
}
