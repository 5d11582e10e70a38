/*
 * Moves the pictures of the factory window: the box, the queue, the finished row, a released tool
 * and the hand that hints at a drag. The handlers of queue and box events redraw the slots first
 * and then call in here, so a picture already drawn in its new slot slides in from its old place.
 * The sequences of the box and of the finished row are kept in fields, and a new one first
 * completes the one before. The idle hint runs on a clock of its own and repeats until it is
 * reset.
 */
namespace Hollowmere.Client.Features.Factories;

// Pictures always travel back to their resting place in their own slot, so motions that overlap leave nothing astray.
partial class Factory
{
    private const float ContractAnimationSeconds = 0.5f;
    private const float ContractMovingSeconds = 0.3f;
    private const float BoxScaleInSeconds = 0.5f;
    private const float ToolAnimationSeconds = 0.5f;
    private const float IdleSecondsBeforeHint = 10;
    private const float HintStrokeSeconds = 1.5f;

    [Wired] private UiNode _hand;

    private Tween? _boxSequence;
    private Tween? _completeContractSequence;
    private Tween? _boxAddedTweener;
    private Tween? _idleAnimSequence;
    private Vector2 _boxSpriteStartPos;
    private Vector2 _boxSpriteSize;
    private Vector3 _toolLastPosition;
    private float _idleSeconds;

    public bool IsHintShown => _hand.Active;

    /// <summary>
    /// The kills come first and jump each tween to its end, so that none of them writes over the
    /// resting places set afterwards.
    /// </summary>
    private void EndMotions()
    {
        _boxSequence?.Kill(complete: true);
        _boxAddedTweener?.Kill(complete: true);
        _completeContractSequence?.Kill(complete: true);
        BoxSprite.UiNode.AnchoredPosition = _boxSpriteStartPos;
        foreach (var slot in _completeSlots.Concat(_orderSlots))
            slot.ResetIcon();
    }

    private void PlayBoxScaleIn()
    {
        BoxSprite.Node.LocalScale = Vector2.Zero;
        _boxAddedTweener = BoxSprite.Node.ScaleTo(1, BoxScaleInSeconds).Eased(Ease.OutBack);
    }

    private void StartContractAddedAnimation(int index)
    {
        if (_orderSlots.ElementAtOrDefault(index) is not { } slot)
            return;

        slot.Icon.Node.LocalScale = new Vector2(0.1f);
        slot.Icon.Node.ScaleTo(1, ContractAnimationSeconds);
    }

    /// <summary>The first contract of the queue flies into the box, and the others move up.</summary>
    private void StartBoxAnimation()
    {
        _boxSequence?.Kill(complete: true);
        var (box, first) = (BoxSprite.UiNode, _orderSlots[0].Icon.UiNode);
        box.Position = first.Position;
        box.Size = first.Size;
        var sequence = Tween.Sequence()
            .Insert(0, box.SlideTo(_boxSpriteStartPos, ContractMovingSeconds))
            .Insert(0, box.ResizeTo(_boxSpriteSize, ContractMovingSeconds));
        // The queue has already shrunk here: with 3 contracts left, slots 0 to 2 slide in from
        // slots 1 to 3. The limit of Length - 1 keeps i + 1 inside the array.
        for (var i = 0; i < Math.Min(Production.OrderContracts.Count, _orderSlots.Length - 1); i++)
            sequence.Insert(0, _orderSlots[i].SlideIconFrom(_orderSlots[i + 1].Icon, ContractMovingSeconds));
        _boxSequence = sequence.OwnedBy(Node);
    }

    private void ShiftCompletedRow()
    {
        _completeContractSequence?.Kill(complete: true);
        var sequence = Tween.Sequence();
        // Goes from the last filled slot down, so each slot reads its neighbour's icon before that
        // neighbour gets a slide of its own. Slot 0 takes its good from the box.
        for (var i = Math.Min(Production.CompletedContracts.Count, _completeSlots.Length) - 1; i >= 0; i--)
            sequence.Insert(0, _completeSlots[i].SlideIconFrom(i == 0 ? BoxSprite : _completeSlots[i - 1].Icon, ContractMovingSeconds));
        _completeContractSequence = sequence.OwnedBy(Node);
    }

    private void PlayToolReleaseAnimation(Tool tool)
    {
        var ghost = Kit.Icon(size: 108).Named("Tool Animation");
        ghost.Sprite = tool.Icon;
        Node.AddChild(ghost.Node).Position = _toolLastPosition;
        ghost.Node.ScaleTo(0, ToolAnimationSeconds).OnComplete(ghost.Node.Destroy);
    }

    private void UpdateIdleHint()
    {
        if (Input.IsHeld() || IsInTutorial || PopupManager.Instance.IsShownAny() || !IsOpen)
        {
            ResetIdleHint();
            return;
        }

        _idleSeconds += Time.Delta;
        // PlayIdleHint reads Tools[0], so an empty toolbar must not get that far.
        if (_idleSeconds >= IdleSecondsBeforeHint && !IsHintShown && Toolbar.ToolsCount > 0)
            PlayIdleHint();
    }

    private void ResetIdleHint()
    {
        _idleSeconds = 0;
        // Killed without completing, because completion calls PlayIdleHint and the loop would
        // begin again.
        _idleAnimSequence?.Kill();
        _hand.SetActive(false);
    }

    /// <summary>
    /// A round lasts 3 seconds, half stroke and half pause, and ends by calling this method again,
    /// which reads both positions anew.
    /// </summary>
    private void PlayIdleHint()
    {
        _hand.SetActive(true);
        _hand.Position = Toolbar.Tools[0].Node.Position;
        _idleAnimSequence = Tween.Sequence()
            .Append(_hand.MoveTo(BoxSprite.Node.Position, HintStrokeSeconds).Eased(Ease.OutSine))
            .AppendPause(HintStrokeSeconds)
            .OwnedBy(Node)
            .OnComplete(PlayIdleHint);
    }
}
