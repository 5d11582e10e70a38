namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>Shows the picture of the last stage that a value has reached. It never goes back a stage.</summary>
internal sealed class SpriteUpdater : Component
{
    private int _currentStageIndex = -1;
    private Func<float>? _currentValueFunc;
    private SpriteAnimationStage[] _stages = [];

    [Wired] public SpriteRenderer TargetImage { get; set; }

    /// <param name="stages">In rising order.</param>
    public void StartSpriteUpdater(SpriteAnimationStage[] stages, Func<float> currentValueFunc)
    {
        (_currentStageIndex, _stages, _currentValueFunc) = (-1, stages, currentValueFunc);
        Enabled = true;
        OnUpdate();
    }

    public void StopSpriteUpdater()
    {
        _currentValueFunc = null;
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (_currentValueFunc?.Invoke() is not { } value)
            return;

        var index = _currentStageIndex;
        while (index + 1 < _stages.Length && value >= _stages[index + 1].Value)
            index++;
        if (index == _currentStageIndex)
            return;

        _currentStageIndex = index;
        TargetImage.UpdateSprite(_stages[index].SpriteInfo, applyFlip: true);
    }
}

/// <summary>Has the image on its node show the pictures of the first clip of the player beside it, each time it is enabled.</summary>
internal sealed class SpriteAnimationHelper : Component
{
    public Image Img => field ??= Node.Require<Image>();

    // An image notices a new sprite by itself, so nothing has to be marked for a redraw.
    protected override void OnEnable()
    {
        var player = Node.Require<ClipPlayer>();
        player.Play(player.StartingClip ?? player.Clips[0].Name);
    }
}
