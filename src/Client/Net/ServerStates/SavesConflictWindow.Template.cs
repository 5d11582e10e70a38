/*
 * Lays out the two towns side by side, each in its own block, and hangs the confirmation popup on
 * the same window. Both are built once here, and the window fills them with data later.
 */
namespace Hollowmere.Client.Net.ServerStates;

partial class SavesConflictWindow
{
    [Template("SavesConflictWindow")]
    private static Node Template()
    {
        var conflict = Kit.Popup<SavesConflictWindow>(Key("Title"), window =>
        [
            Kit.Paragraph(Key("Desc"), 1020),
            Kit.Row(28,
                window._currentSaveInfo = UserProfileInfoBlock.Create(Key("Local"), Key("LastVisit"), Key("KeepLocal")),
                window._otherSaveInfo = UserProfileInfoBlock.Create(Key("Server"), Key("LastVisit"), Key("TakeServer"))),
        ], width: 1160).WithoutClose();
        return conflict.Holding(conflict.Confirmation()).Node;
    }

    /// <summary>The common text popup, with the chosen town shown above its field.</summary>
    private InputFieldPopup Confirmation()
    {
        // Built from the shared InputField template and left switched off, since it is needed only
        // once the server's town is picked.
        _inputFieldPopup = Templates.Build("InputField").Require<InputFieldPopup>().Inactive();
        _inputFieldPopup.MustBlockCamera = false;
        var town = Kit.Column(16,
            Kit.Row(14, UserProfileInfoBlock.LevelStar(out _selectedCityLevel), _selectedCityName = Kit.Heading(width: 380, align: Align.Left)),
            _selectedCityBodyText = Kit.Paragraph(width: 680));
        // The index of the title's parent plus one puts the town right below the title: a title at
        // 0 gives the town 1.
        _inputFieldPopup.Frame.Page.Node.AddChild(town.Node).SiblingIndex = _inputFieldPopup.Frame.Title.Node.Parent!.SiblingIndex + 1;
        return _inputFieldPopup;
    }
}
