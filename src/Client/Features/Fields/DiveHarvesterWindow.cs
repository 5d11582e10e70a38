/*
 * Lets the player reap ripe fields, either by a stroke of the sickle or by a click on the window's
 * own field. ShowAfter puts the sickle into the shared toolbar and listens for map clicks;
 * OnStroke and OnMapClicked both lead to Harvest, which finishes the contract, celebrates or
 * reports the error, and hides the window. The handlers on the sickle outlive the window, so a
 * stroke goes on to further fields after it has closed.
 */
namespace Hollowmere.Client.Features.Fields;

/// <summary>Offers the sickle for a ripe field. It closes at the first harvest, and the sickle in the player's hand reaps on.</summary>
internal sealed class DiveHarvesterWindow : Window
{
    private const float SelectionLockSeconds = 0.01f;

    [Wired] private FieldToolCarrier _carrier;

    /// <summary>
    /// True until a stroke has reached the selected field; being picked up or cancelled sets the
    /// sickle back to this.
    /// </summary>
    private bool _isFirstField = true;

    private static Toolbar Toolbar => UIRoot.Instance.Toolbar;

    private DiveBuilding OwnField => RequireContent<DiveWindowContent>().Building!;

    public static bool IsBuildingContainsCompletedProduction(DiveBuilding? field) =>
        field is { Production.BoxesCount: > 0 } && field.Box is CompletedProductionBox;

    /// <summary>
    /// Returns true only if the contract was finished. An unripe field returns false and leaves the
    /// window open, while a failed attempt closes it.
    /// </summary>
    public bool Harvest(DiveBuilding field)
    {
        if (!IsBuildingContainsCompletedProduction(field))
            return false;

        // Copied before the contract is finished, since finishing it can change the field's box.
        RewardBase[] rewards = [.. ((CompletedProductionBox)field.Box).ContractProp.Rewards];
        var result = MainSceneManager.Instance.FinishBuildingContract(field, FieldBoxes.Index);
        if (result.IsOk)
        {
            Celebrate(field, rewards);
        }
        else
        {
            ActionErrorsHandler.Instance.ProcessError(result);
            // After an error the sickle is taken out of the hand and cleared too, so the stroke
            // can't go on.
            _carrier.Drop();
            Toolbar.Clear(destroyActive: true);
        }

        Hide();
        return result.IsOk;
    }

    protected override void ShowAfter()
    {
        EventMessenger.Instance.MapClicked.Add(OnMapClicked);
        Toolbar.Show();
        if (ToolsManager.Get("Sickle") is not { } sickle)
            return;

        sickle.PreSelected.Add(StartAfresh);
        sickle.Canceled.Add(StartAfresh);
        sickle.Released.Add(OnStroke);
        _carrier.Carry(sickle);
        Toolbar.AddTool(sickle);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        // The active tool is spared here, or the sickle would vanish from the player's hand at the
        // first harvest.
        Toolbar.Clear(destroyActive: false);
        Toolbar.Hide();
        EventMessenger.Instance.MapClicked.Remove(OnMapClicked);
    }

    [Template(DiveWindow.HARVEST_WINDOW)]
    private static DiveHarvesterWindow Template() =>
        Kit.Overlay<DiveHarvesterWindow>(QueueLevel.SimplyWindows, window => [window._carrier = FieldToolCarrier.Create()]);

    private void Celebrate(DiveBuilding field, RewardBase[] rewards)
    {
        const byte counter = UserCustomSettingsKeys.HARVEST_TOTAL_COUNTER;
        AudioManager.Play("field_gather");
        var saver = GameRoot.Instance.CustomSettingsSaver;
        saver.SaveValue(counter, saver.GetInt(counter) + 1);
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            WorldPosition = field.Point.Get3DPosition(),
            Rewards = rewards,
            Building = field,
            StorageRootId = OwnField.Prop.Name,
        });
    }

    private void StartAfresh(Tool sickle, ToolEventArgs args) => _isFirstField = true;

    private void OnStroke(Tool sickle, ToolEventArgs args)
    {
        foreach (var (field, _) in FieldStroke.EndingAt(Input.PointerPosition))
        {
            // Reaping has to begin at the selected field. If B is selected and a stroke crosses A,
            // B and C, A is passed over and B and C are reaped; from then on A can be reaped too.
            if (_isFirstField && field != MapClickManager.Instance.SelectedBuilding)
                continue;

            _isFirstField = false;
            // Unripe fields are skipped, but a failed harvest ends the stroke.
            if (IsBuildingContainsCompletedProduction(field) && !Harvest(field))
                return;
        }
    }

    private void OnMapClicked(SceneObject sender, MapClickEventArgs args)
    {
        if (FieldStroke.FieldAt(args.Point) != OwnField || !IsBuildingContainsCompletedProduction(OwnField))
            return;

        Harvest(OwnField);

        // The same click would go on to select the emptied field.
        var clicks = MapClickManager.Instance;
        clicks.UnselectAll();
        clicks.LockSelection();
        // The lock must outlast the present click, so it is lifted a moment later and not at once.
        GameRoot.Instance.InvokeDelay(clicks.UnlockSelection, SelectionLockSeconds);
    }
}
