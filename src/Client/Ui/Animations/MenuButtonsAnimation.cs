namespace Hollowmere.Client.Ui.Animations;

/// <summary>How a menu button leaves: it hides at <see cref="VectorHide"/> less its own position.</summary>
internal sealed class MenuButtonsAnimationAsset(Vector2 vectorHide, float duration) : Asset
{
    public Vector2 VectorHide { get; } = vectorHide;

    public float Duration { get; } = duration;
}

/// <summary>Flies a menu's buttons in or out. The first to arrive brings all the others home.</summary>
internal sealed class MenuButtonsAnimation : AnimationObjectBase
{
    public bool IsShow { get; set; }

    public List<ElementsData> Data { get; set; } = [];

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        foreach (var element in Data)
        {
            var hidden = element.Asset.VectorHide - element.StartPos;
            element.Button.AnchoredPosition = IsShow ? hidden : element.StartPos;
            element.Tween = element.Button.SlideTo(IsShow ? element.StartPos : hidden, element.Asset.Duration).OnComplete(StopAnimation);
        }
    }

    public override void StopAnimation()
    {
        foreach (var element in Data)
            element.Tween?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    protected override void OnCreate() => Data.ForEach(element => element.StartPos = element.Button.AnchoredPosition);

    internal sealed class ElementsData(UiNode button, MenuButtonsAnimationAsset asset)
    {
        public UiNode Button { get; } = button;

        public MenuButtonsAnimationAsset Asset { get; } = asset;

        public Vector2 StartPos { get; set; }

        public Tween? Tween { get; set; }
    }
}
