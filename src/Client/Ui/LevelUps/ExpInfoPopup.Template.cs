/*
 * Builds the popup's nodes and, along the way, fills the wired fields that ShowAfter writes to.
 */
namespace Hollowmere.Client.Ui.LevelUps;

partial class ExpInfoPopup
{
    [Template(Id)]
    private static ExpInfoPopup Template() => Kit.Popup<ExpInfoPopup>("", popup => popup.Parts(), width: 1000);

    private SceneObject?[] Parts()
    {
        var bar = Kit.Bar(720, height: 60).At(-30, 0);
        (_slider, _sliderText, _titleText) = (bar, bar.Label, Frame.Title);
        _nextLevelText = Kit.Outlined(size: 40, width: 62, on: Hue.Gold).At(0, -5);
        _nextLevelText.Wraps = false;
        // CreateList also sets _gridRect and _item. ItemsPool is made from both, so this has to
        // run before the pool is first used.
        return
        [
            Kit.Area(800, 100, bar, Kit.Icon("Icons/Xp", 124).At(340, 6).Holding(_nextLevelText)),
            _calculateXPText = Kit.Body(width: 860),
            _descriptionText = Kit.Heading(width: 860),
            _scrollRect = UINewLevelUnlockElement.CreateList(368, out _gridRect, out _item, captioned: false),
        ];
    }
}
