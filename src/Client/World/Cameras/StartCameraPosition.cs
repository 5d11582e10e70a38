/*
 * Restores the camera's last position and keeps it saved. The template builds three waypoints;
 * SetCameraStartPosition jumps to the first, moved to the saved place if one can be read. Once the
 * main scene manager runs the registered callback, a delayed glide to the town and an endless save
 * loop begin. That loop writes on its first pass, so the saved position has to be read before it
 * starts.
 */
using System.Globalization;

namespace Hollowmere.Client.World.Cameras;

/// <summary>Puts the camera where the player left it, then glides to the town.</summary>
internal sealed class StartCameraPosition : Component
{
    public const string SAVED_CAM_POSITION_KEY = "CameraPosition";

    private const float GlideDelay = 0.2f;
    private const float FarFromTarget = 30;

    /// <summary>A camera at rest still wanders by the last digits of its position, which is not worth a save of the preferences.</summary>
    private const float Moved = 0.01f;

    [Wired] private CameraWaypoint _startPosition;
    [Wired] private CameraWaypoint _targetPosition;
    [Wired] private CameraWaypoint _mayorPos;

    [Template(nameof(StartCameraPosition))]
    private static StartCameraPosition Template()
    {
        // With a usual size of 11 the start size is 13, so the glide to the town also zooms in by
        // 2. A saved position replaces only this waypoint's place, not its size.
        var start = CameraWaypoint.At("Start", CityCamera.TownView, CityCamera.UsualSize + 2);
        var target = CameraWaypoint.At("Town", CityCamera.TownView, CityCamera.UsualSize);
        var mayor = CameraWaypoint.At("Mayor", new Point(34, 59).Get3DPosition().XY(), CityCamera.UsualSize);
        return new Node("StartCameraPosition", start.Node, target.Node, mayor.Node)
            .Add(new StartCameraPosition { _startPosition = start, _targetPosition = target, _mayorPos = mayor });
    }

    public void SetCameraStartPosition()
    {
        var saved = Preferences.GetString(SAVED_CAM_POSITION_KEY);
        // Text such as "12.5,-3" moves the waypoint, and further parts after a second comma are
        // ignored. Empty text is passed over silently, other unreadable text is logged, and in
        // both cases the waypoint stays at the town view.
        if (saved.Split(',') is [var first, var second, ..] && TryParse(first, out var x) && TryParse(second, out var y))
            _startPosition.Node.Position = new Vector3(x, y, 0);
        else if (saved.Length > 0)
            Log.Error($"invalid position string {saved} ");

        _startPosition.SetCameraPositionImmediately();
    }

    protected override void OnCreate()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(() =>
        {
            GameRoot.Instance.InvokeDelay(GlideToTown, GlideDelay);
            StartCoroutine(DoSaveCameraPosition());
        });
    }

    /// <summary>
    /// The invariant culture matches the one used for saving, where a decimal comma would clash
    /// with the separator. Parsing alone would accept NaN and infinity, hence the finite check.
    /// </summary>
    private static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private void GlideToTown()
    {
        // The call comes after a delay, by which time the component may be destroyed or a tutorial
        // may be running.
        if (IsDestroyed || GameRoot.IsTutorialRunning)
            return;

        var isMayorFar = Vector2.Distance(_mayorPos.Position, _targetPosition.Position) >= FarFromTarget;
        (isMayorFar ? _mayorPos : _targetPosition).SetCameraPosition();
    }

    private IEnumerator DoSaveCameraPosition()
    {
        Vector2? saved = null;
        while (true)
        {
            // The city's camera, also while the global map has its own.
            var position = MainSceneManager.Instance.CameraController.Node.Position.XY();
            // Distance is measured from the last written position, not from the last pass, so slow
            // drift adds up: at 0.004 a pass, the third pass reaches 0.012 and is written.
            if (saved is not { } last || Vector2.Distance(last, position) >= Moved)
            {
                Preferences.SetString(SAVED_CAM_POSITION_KEY, FormattableString.Invariant($"{position.X},{position.Y}"));
                saved = position;
            }

            yield return Wait.Seconds(1);
        }
    }
}
