/*
 * Scales the town and nature loops by what the camera shows. PlaySounds turns surveying on and
 * PlayGlobalMapSound turns it off. While it is on, the update compares the camera with the last
 * surveyed view and, if that moved or zoomed enough, starts a coroutine that counts road and plot
 * samples. The counts become shares of the full volumes stored in OnStart.
 */
namespace Hollowmere.Client.App.Audio;

/// <summary>Fits the ambience to the view: the more road is seen the louder the town, and the more wild land the louder nature.</summary>
internal sealed class AmbientSoundsController : Component
{
    private const float SurveyPeriod = 1.5f;
    private const float NoticedZoom = 0.2f;
    private const float NoticedMove = 4;
    private const int PlotSide = 3;
    private const float RoadWeight = 4;
    private const float WildernessWeight = 2;

    [Wired] private AudioSource _townSound;
    [Wired] private AudioSource _natureSound;
    [Wired] private AudioSource _globalMapSound;

    private float _defaultTownVolume;
    private float _defaultNatureVolume;
    private float _updateTimer;
    private (Vector3 Position, float Size)? _lastView;
    private bool _isPlayed;
    private Coroutine? _survey;

    public static AmbientSoundsController Create()
    {
        var ambience = new AmbientSoundsController();
        var water = Loop("water", 0.35f);
        water.PlayOnEnable = true;
        new Node("Ambience").With(
            ambience,
            water,
            ambience._townSound = Loop("town", 0.9f),
            ambience._natureSound = Loop("nature", 1),
            ambience._globalMapSound = Loop("global_map", 1));
        return ambience;
    }

    /// <summary>The ambience of a town.</summary>
    public void PlaySounds()
    {
        _globalMapSound.Stop();
        _townSound.Play();
        _natureSound.Play();
        _isPlayed = true;
    }

    public void PlayGlobalMapSound()
    {
        _townSound.Stop();
        _natureSound.Stop();
        _isPlayed = false;
        _globalMapSound.Play();
    }

    /// <summary>
    /// Surveys overwrite Volume, so the full levels are kept apart; scaling the current value
    /// instead would compound from one survey to the next.
    /// </summary>
    protected override void OnStart() => (_defaultTownVolume, _defaultNatureVolume) = (_townSound.Volume, _natureSound.Volume);

    protected override void OnUpdate()
    {
        if (!_isPlayed)
            return;

        if (_updateTimer > 0)
        {
            _updateTimer -= Time.Delta;
            return;
        }

        if (Camera.Main is not { } camera || !HasViewChanged(camera) || !MainSceneManager.HasInstance)
            return;

        // Only a surveyed view is remembered, so slow drift adds up: three moves of 1.5 units the
        // same way make 4.5 and pass the threshold of 4.
        _lastView = (camera.Node.Position, camera.Size);
        _updateTimer = SurveyPeriod;
        // A survey can outlast the period when frames slow down after it began; it must not finish
        // later and overwrite the newer result.
        StopCoroutine(_survey);
        _survey = StartCoroutine(DoCalculateAmbientCoefs(camera.ViewRect, MainSceneManager.Instance.UserProfile.City.Map));
    }

    private static AudioSource Loop(string name, float volume) =>
        new() { Clip = Resources.Load<AudioClip>($"Audio/Ambience/{name}"), Loop = true, Volume = volume };

    private static void SetSoundVolume(AudioSource source, float fullVolume, float share) => source.Volume = Maths.Clamp01(share) * fullVolume;

    private bool HasViewChanged(Camera camera) => _lastView is not var (position, size)
        || MathF.Abs(camera.Size - size) >= NoticedZoom
        || Vector3.Distance(camera.Node.Position, position) >= NoticedMove;

    /// <summary>Samples every other column of the view, a world unit apart, spread over about a second of frames.</summary>
    private IEnumerator DoCalculateAmbientCoefs(RectF view, Map map)
    {
        var (columns, rows) = ((int)view.Width, (int)view.Height);
        // A view of 40 by 20 has 400 samples; at 0.02 seconds a frame that allows 8 per frame, so
        // 50 frames or one second.
        var samplesPerFrame = columns * rows / 2 * Time.Delta;
        var (roads, plots, samples) = (0, 0, 0);

        for (var i = 1; i < columns; i += 2)
        {
            for (var j = 0; j < rows; j++)
            {
                if (map[PointExtensions.GetPoint(new Vector3(view.Min + new Vector2(i, j), 0))] is not { } cell)
                    continue;

                if (cell.Road.Type == CellType.Road)
                    roads++;
                // Since i is odd, the plot columns are 3, 9, 15 and so on, half of the multiples
                // of three; the WildernessWeight of 2 makes up for that.
                if (i % PlotSide == 0 && j % PlotSide == 0 && cell.Expansion is not null)
                    plots++;
                if (++samples < samplesPerFrame)
                    continue;

                samples = 0;
                yield return null;
            }
        }

        // For 40 by 20 the area is 800: 100 roads give 4 * 100 / 800, half the town volume, and
        // 200 or more give all of it.
        var area = view.Width * view.Height;
        SetSoundVolume(_townSound, _defaultTownVolume, RoadWeight * roads / area);
        SetSoundVolume(_natureSound, _defaultNatureVolume, WildernessWeight * plots / (area / (PlotSide * PlotSide)));
    }
}
