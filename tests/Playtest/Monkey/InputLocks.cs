namespace Hollowmere.Playtests.Monkey;

/// <summary>What may hold the player's input, which a lesson may keep but nothing else may leave behind once all is still.</summary>
internal static class InputLocks
{
    public static void AssertFree(Playtest game)
    {
        if (!game.IsInTown || TutorialManager.Instance.Current is not null)
            return;

        // Placing a building or tiles keeps the other buildings from being picked, and a drag that is waited for from panning.
        var isPlacing = Playtest.All<PlacementWindow>().Count + Playtest.All<TileBuilderWindow>().Count > 0;
        var isFrozen = CameraController.Current is { IsFreezed: true } && !Playtest.All<Window>().Exists(static window => window.MustBlockCamera);
        (bool IsLocked, string What)[] locks =
        [
            (!UIRoot.IsEventSystemEnabled, "the pointer reaches nothing"),
            (LimitedGraphicRaycaster.Objects.Count > 0, "only some controls may be pressed"),
            (GameRoot.Instance.serverAPI.IsSendingLocked, "sending is locked"),
            (Scenes.Find<Overlapper>() is not null, "a lesson's shield covers the screen"),
            (Playtest.All<HitArea>().Exists(static area => area.Node.Name == "InputBlocker"), "the input blocker is up"),
            (!isPlacing && MapClickManager.Instance.IsSelectionLocked, "the selection of buildings is locked"),
            (!isPlacing && isFrozen, "the camera is frozen with no window open"),
        ];

        if (locks.Any(static held => held.IsLocked))
        {
            var held = locks.Where(static held => held.IsLocked).Select(static held => held.What);
            var windows = Playtest.All<Window>().Select(static window => window.Node.Name);
            Assert.Fail($"Input is left locked: {string.Join("; ", held)}. Open: {string.Join(", ", windows)}; seen by {Camera.Main?.Node.Path}.");
        }
    }
}
