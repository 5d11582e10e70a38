namespace Hollowmere.Client.Social.Wheel;

/// <summary>The wheel's drum: makes several turns under a constant deceleration, and stops at the angle that it was given.</summary>
internal sealed class SpinRotation : Component
{
    private const float FullTurn = 360;
    private const float SpeedPerCoef = 10;

    /// <summary>The drum stops up to this many degrees short, so that it doesn't always rest on a sector's very middle.</summary>
    private const int MaxShortfall = 14;

    [Wired] private AudioSource _spinSound;

    private float _targetAngle;
    private float _startSpeed;
    private float _timer;
    private float _lastWay;

    /// <summary>Degrees a second. At the least speed the drum must be able to coast for a full turn.</summary>
    public float MinStartSpeed { get; set; } = 600;

    public float MaxStartSpeed { get; set; } = 900;

    /// <summary>The speed lost in a second.</summary>
    public float Acceleration { get; set; } = 124;

    /// <summary>Negative turns clockwise.</summary>
    public float SpeedCoef { get; set; } = -60;

    public bool IsInMotion { get; private set; }

    /// <summary>The owner's mark that a spin has been granted and hasn't ended.</summary>
    public bool SpinAvaliable { get; set; }

    public Action? SpinStarted { get; set; }

    public Action? SpinCompleted { get; set; }

    private float Angle => Maths.Repeat(Node.LocalRotation, FullTurn);

    public static SpinRotation Create()
    {
        var sound = new AudioSource { Clip = Resources.Load<AudioClip>("Audio/UI/wheel_spin"), Loop = true, PlayOnEnable = false };
        return new SpinRotation { _spinSound = sound }.Also(sound);
    }

    public void SetTargetAngle(float angle) => _targetAngle = angle;

    public void StartRotation()
    {
        var direction = SpeedCoef < 0 ? -1 : 1;
        var speed = Math.Clamp(MathF.Abs(SpeedCoef * SpeedPerCoef), MinStartSpeed, MaxStartSpeed);
        _startSpeed = direction * FixStartSpeed(speed, direction);
        _timer = 0;
        _spinSound.Mute = !GameRoot.Instance.SettingsManager.SoundSettings[SoundSettingsType.Sound];
        IsInMotion = true;
        SpinStarted?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (!IsInMotion)
            return;

        var speed = MathF.Abs(_startSpeed) - Acceleration * _timer;
        if (!_spinSound.IsPlaying)
            _spinSound.Play();
        _spinSound.Pitch = MathF.Abs(speed / _startSpeed);

        // A long frame must not carry the drum past its prize.
        var step = MathF.Min(MathF.Abs(speed) * Time.Delta, _lastWay);
        _lastWay -= step;
        Node.LocalRotation = Angle + MathF.CopySign(step, _startSpeed);
        _timer += Time.Delta;

        var isCloseEnough = _lastWay < FullTurn / 2 && MathF.Abs(Angle - _targetAngle) < Dice.Range(0, MaxShortfall + 1);
        if (isCloseEnough || _lastWay <= 0)
            EndSpin();
    }

    /// <summary>The speed that reaches the target in the time and the whole turns that the given speed would coast for.</summary>
    private float FixStartSpeed(float speed, int direction)
    {
        var time = speed / Acceleration;
        var lostToBraking = 0.5f * Acceleration * time * time;
        var coasting = speed * time - lostToBraking;
        _lastWay = coasting - coasting % FullTurn + direction * (_targetAngle - Angle);
        return (_lastWay + lostToBraking) / time;
    }

    private void EndSpin()
    {
        IsInMotion = false;
        Log.Info($"last way on end:{_lastWay}");
        Log.Info($"rotation: {Angle} target: {_targetAngle}");
        SpinCompleted?.Invoke();
        _spinSound.Stop();
    }
}
