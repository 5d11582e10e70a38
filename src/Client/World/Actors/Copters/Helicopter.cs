/*
 * Runs each flight as a coroutine spread over many frames. Delivery stops whatever is under way
 * and starts DoDelivery: the launch clip, DoMoving to the target, DropParcel, DoMoving home, then
 * DoLanding. MoveTo flies a single leg, with a landing if asked. In each frame DoMoving turns the
 * cabin a little and moves the whole node the way the cabin points, while OnLateUpdate leans the
 * hull toward the shared _bank. DestinationReached is raised as the last step of either routine,
 * so a flight cut short by StopEverything raises nothing.
 */
namespace Hollowmere.Client.World.Actors.Copters;

/// <summary>The delivery drone. It flies forward at one speed and steers toward its target. Nothing here changes the game's state.</summary>
internal sealed partial class Helicopter : Component
{
    /// <summary>In world units a second.</summary>
    public const float Speed = 6;

    /// <summary>In degrees a second. Much less than this, and it could circle its target for ever.</summary>
    private const float AngularSpeed = 55 * Speed;
    private const float HardSteeringDistance = 5;
    private const float FlyingFanSpeed = 37;
    private const float OutwardStopDistance = 0.5f;
    private const float HomewardStopDistance = 0.4f;
    private const float PauseBeforeLanding = 0.2f;
    private const float GlideSeconds = 4;
    private const float PackageFlyingDistance = 0.9f;
    private const float PackageFlyingTime = 1.4f;
    private const float Depth = -20;
    private const int SortingOrder = 228;
    private const float RestingScale = 1.7f;
    private const float BankDegrees = 9;

    [Wired] private ClipPlayer _animator;
    [Wired] private HelicopterFan _fan;
    [Wired] private Node _hull;
    [Wired] private Node _box;
    [Wired] private SpriteRenderer _packageTemplate;
    [Wired] private ParticleEffect _dust;
    [Wired] private AudioSource _audioSource;
    [Wired] private AudioClip _flightSound;
    [Wired] private AudioClip _launchSound;
    [Wired] private AudioClip? _landingSound;
    [Wired] private Vector2 _copterDefoultPos;

    /// <summary>
    /// DoDelivery sets it before each leg, 0.5 out and 0.4 home; MoveTo flies with the value it
    /// finds.
    /// </summary>
    private float _stopDistance = OutwardStopDistance;
    private float _bank;
    private Coroutine? _moveRoutine;

    /// <summary>The first child. Its rotation is the heading: 0 is up the screen.</summary>
    [Wired] public Node Cabin { get; private set; }

    /// <summary>The blur of the rotors, for a drone that is to be seen in flight from the start.</summary>
    [Wired] public Node Blades { get; private set; }

    /// <summary>A flight has ended. After a landing the drone is still settling.</summary>
    public Signal DestinationReached { get; } = new();

    /// <summary>
    /// A unit vector: a rotation of 0 gives (0, 1) and 90 gives (-1, 0), so a growing rotation
    /// turns to the left.
    /// </summary>
    private Vector2 Forward => new(-float.SinPi(Cabin.LocalRotation / 180), float.CosPi(Cabin.LocalRotation / 180));

    /// <summary>Starts from the pad, whatever it was doing.</summary>
    public void Delivery(Vector2 target)
    {
        StopEverything();
        StartCoroutine(DoDelivery(target));
    }

    /// <summary>
    /// Starts from where the drone is and stops only the routine held in _moveRoutine; unlike
    /// Delivery, it leaves sounds and delayed calls alone.
    /// </summary>
    public void MoveTo(Vector2 target, bool landing)
    {
        _moveRoutine?.Stop();
        _moveRoutine = StartCoroutine(DoMoveTo(target, landing));
    }

    public void PlayLoopSound()
    {
        _audioSource.Stop();
        (_audioSource.Clip, _audioSource.Loop) = (_flightSound, true);
        _audioSource.Play();
    }

    protected override void OnStart()
    {
        // Inactive children count too, since the box and the blades can be hidden now and must
        // still sort with the rest when shown.
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.SortingOrder) = (WorldLayers.Over, SortingOrder);

        _audioSource.Mixer = AudioManager.Instance.WorldAudioMixer;
        GameRoot.Instance.SettingsManager.AudioSettingsChanged.Add(OnAudioSettingsChanged);
        OnAudioSettingsChanged();
    }

    protected override void OnEnable()
    {
        StopEverything();
        ReturnToPad();
        Node.LocalScale = new Vector2(RestingScale);
        _box.Active = Blades.Active = false;
        _fan.Speed = 0;
    }

    protected override void OnLateUpdate()
    {
        Node.Position = Node.Position with { Z = Depth };
        // The sign keeps the lean the right way round when the node is mirrored. At 60 frames a
        // second, 5 * Delta closes a twelfth of the gap each frame.
        _hull.LocalRotation = Maths.Lerp(_hull.LocalRotation, _bank * MathF.Sign(Node.WorldScale.X), 5 * Time.Delta);
    }

    private void OnAudioSettingsChanged() => _audioSource.Mute = !GameRoot.Instance.SettingsManager.SoundSettings[SoundSettingsType.Sound];

    private void StopEverything()
    {
        StopAllCoroutines();
        // PlayLoopSound may still be waiting for the launch sound to end, and would start the loop
        // after the flight was given up.
        CancelCalls();
        Node.KillTweens();
        _audioSource.Stop();
    }

    private void ReturnToPad()
    {
        _animator.Play("Idle");
        Node.LocalPosition = _copterDefoultPos.WithZ(Node.LocalPosition.Z);
        Node.LocalRotation = _bank = 0;
    }

    private IEnumerator DoDelivery(Vector2 target)
    {
        _box.SetActive(true);
        _dust.Play();
        _stopDistance = OutwardStopDistance;
        ReturnToPad();
        yield return null;
        yield return null;

        _audioSource.PlayOneShot(_launchSound);
        CallLater(_launchSound.Length, PlayLoopSound);
        yield return PlayToEnd("Launch");

        // Read in world coordinates once the launch clip is over, because DoMoving measures world
        // distances while _copterDefoultPos is local.
        var home = Node.Position.XY();
        yield return _moveRoutine = StartCoroutine(DoMoving(target));
        DropParcel(target);
        yield return Wait.Seconds(1);

        _stopDistance = HomewardStopDistance;
        yield return _moveRoutine = StartCoroutine(DoMoving(home));
        yield return DoLanding();
        _dust.Play();
        DestinationReached.Raise();
    }

    private IEnumerator DoMoveTo(Vector2 target, bool landing)
    {
        yield return DoMoving(target);
        if (landing)
            yield return DoLanding();
        DestinationReached.Raise();
    }

    private IEnumerator DoMoving(Vector2 target)
    {
        // The glide that DoLanding starts is not waited for, so it can still be running and would
        // pull the node back to the pad.
        Node.KillTweens();
        _animator.Play("StartFlying");
        _fan.Speed = FlyingFanSpeed;
        for (var previous = float.MaxValue; ;)
        {
            var way = target - Node.Position.XY();
            var distance = way.Length();
            // The second test ends a leg whose target was overshot in long frames: with a stop
            // distance of 0.5, going from 0.6 away to 1.8 away is enough. It cannot hold on the
            // first pass, as previous starts at the largest float. Past this test the distance is
            // above zero, which the division below needs.
            if (distance <= _stopDistance || previous < distance - _stopDistance)
                break;

            previous = distance;
            Steer(way / distance, distance);
            Node.Position += (Forward * Speed * Time.Delta).WithZ(0);
            yield return null;
        }

        _bank = 0;
        yield return PlayToEnd("Stop");
    }

    private void Steer(Vector2 direction, float distance)
    {
        // A target dead behind lies no more to one side than one dead ahead, and would never be turned to.
        var forward = Forward;
        // The sine of the angle from heading to target, positive to the left: heading (0, 1) and
        // direction (-1, 0) give 1. It shrinks to 0 as the drone lines up, so the turn fades out.
        var leftward = forward.X * direction.Y - forward.Y * direction.X;
        if (leftward == 0 && Vector2.Dot(forward, direction) < 0)
            leftward = 1;

        // From 5 units outward the factor is 1; nearer, it is 5 minus the distance, so 4 at 1
        // unit, for a tighter last curve.
        var urgency = distance < HardSteeringDistance ? HardSteeringDistance - distance : 1;
        Cabin.LocalRotation += leftward * AngularSpeed * urgency * Time.Delta;
        _bank = -Forward.X * BankDegrees;
    }

    private IEnumerator DoLanding()
    {
        yield return Wait.Seconds(PauseBeforeLanding);
        EventMessenger.Instance.CopterLandingStarted.Raise();
        CancelCalls();
        _audioSource.Stop();
        if (_landingSound is not null)
            _audioSource.PlayOneShot(_landingSound);

        _animator.Play("Landing");
        Node.MoveLocalTo(_copterDefoultPos.WithZ(Node.LocalPosition.Z), GlideSeconds).Eased(Ease.OutCubic);
        yield return null;
    }

    /// <summary>
    /// Needs a clip that ends, since a looping one would hold the calling routine here.
    /// </summary>
    private IEnumerator PlayToEnd(string clip)
    {
        _animator.Play(clip);
        while (_animator.IsPlaying)
            yield return null;
    }

    private void DropParcel(Vector2 target)
    {
        _box.SetActive(false);
        var parcel = _packageTemplate.Clone(target.WithZ(Depth));
        parcel.TintTo(Color.Clear, PackageFlyingTime).Eased(Ease.InCubic);
        // The rise and the fade both last 1.4 seconds, so the parcel is fully clear when it is
        // destroyed.
        parcel.Node.MoveYTo(target.Y + PackageFlyingDistance, PackageFlyingTime).OnComplete(parcel.Node.Destroy);
    }
}

/// <summary>Spins the rotors.</summary>
internal sealed class HelicopterFan : Component
{
    /// <summary>In degrees a frame.</summary>
    public float Speed { get; set; }

    [Wired] public Node[] Fans { get; set; }

    protected override void OnUpdate()
    {
        // The remainder keeps the angle small: 350 plus 37 is stored as 27.
        foreach (var fan in Fans)
            fan.LocalRotation = (fan.LocalRotation + Speed) % 360;
    }
}

/// <summary>Marks the drone's shadow.</summary>
internal sealed class HelicopterShadow : Component;

/// <summary>Describes the drone's pilot for the interface.</summary>
internal sealed class HelicopterAvatarAsset : Asset
{
    public string CharacterKey { get; set; } = "";

    public float Scale { get; set; } = 1;

    public LocalizationKey TextKey { get; set; } = LocalizationKey.Invalid;
}
