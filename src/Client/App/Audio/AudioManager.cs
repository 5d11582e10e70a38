namespace Hollowmere.Client.App.Audio;

/// <summary>Plays the music and the interface sounds by their keys, and applies the player's sound switches.</summary>
internal sealed partial class AudioManager : SceneSingleton<AudioManager>
{
    public const string LoadingMusic = "dive_loading_jingle";
    public const string ThemeMusic = "dive_theme_full_v3";
    public const string TutorialMusic = "dive_tutorial_full";

    // Rewards taken from these sources are heard as a gathering; any other as a win.
    public const string FactoryRewards = "factory_production";
    public const string AnimalFarmRewards = "animal_dive";
    public const string ProcessingRewards = "factory_collect";

    /// <summary>Up to this level the tutorial has a tune of its own.</summary>
    public const int LastTutorialMusicLevel = 2;

    private const string UiSoundsPath = "Audio/UI/";
    private const string MusicPath = "Audio/Music/";

    private readonly Dictionary<string, AudioClip?> _sounds = [];
    private readonly AudioMixerController _uiPlayer = new(new AudioMixer { Name = "UI", Volume = -2 });
    private readonly AudioMixerController _worldPlayer = new(new AudioMixer { Name = "World", Volume = -2 });
    private readonly AudioMixerController _musicPlayer = new(new AudioMixer { Name = "Music", Volume = -3 });

    [Wired] private AudioSource _uiAudioSource;
    [Wired] private AudioSource _uiAudioSourceSecondLayer;
    [Wired] private AudioSource _musicAudioSource;
    [Wired] private Node _audioListener;
    [Wired] private AmbientSoundsController _ambientSounds;

    /// <summary>Give this to every source that stands in the world, so that the sound switch silences it.</summary>
    public AudioMixer WorldMixer => _worldPlayer.Mixer;

    public AudioMixer WorldAudioMixer => WorldMixer;

    public AmbientSoundsController AmbientSounds => _ambientSounds;

    /// <summary>Plays an interface sound once; nothing while there is no audio manager.</summary>
    public static void Play(string key, float delay = 0)
    {
        if (HasInstance)
            Instance.PlayUiSound(key, delay);
    }

    public void PlayUiSound(string key, float delay = 0, bool loop = false) => PlayUISound(GetUiSound(key), delay, loop);

    /// <summary>Single sounds overlap and start with the next frame at the earliest; a loop replaces the loop before it.</summary>
    public void PlayUISound(AudioClip? clip, float delay = 0, bool loop = false)
    {
        if (clip is null)
            return;

        if (loop)
        {
            _uiAudioSourceSecondLayer.Clip = clip;
            _uiAudioSourceSecondLayer.Play(delay);
        }
        else
        {
            StartCoroutine(PlayOnceAfter(clip, delay));
        }
    }

    /// <summary>Ends the loop of that key.</summary>
    public void StopUiSound(string key)
    {
        if (_uiAudioSourceSecondLayer.Clip == GetUiSound(key))
            _uiAudioSourceSecondLayer.Clip = null;
    }

    public AudioClip? GetUiSound(string name) => GetClip(UiSoundsPath, name);

    public AudioClip? GetMusic(string name) => GetClip(MusicPath, name);

    public void PlayMusic(string key) => PlayMusic(GetMusic(key));

    public void PlayMusic(AudioClip? clip)
    {
        if (clip is null)
            return;

        _musicAudioSource.Clip = clip;
        _musicAudioSource.Play();
    }

    public bool IsMusicPlaying(string key) => _musicAudioSource.Clip == GetMusic(key) && _musicAudioSource.IsPlaying;

    public void PauseAllSounds() => AudioListener.Paused = true;

    public void ResumeAllSounds() => AudioListener.Paused = false;

    protected override void Init()
    {
        Node.MakePersistent();
        _audioListener.Add<AudioListenerController>();
        _uiAudioSource.Mixer = _uiAudioSourceSecondLayer.Mixer = _uiPlayer.Mixer;
        _musicAudioSource.Mixer = _musicPlayer.Mixer;
        _ambientSounds.Node.GetAll<AudioSource>().ForEach(source => source.Mixer = WorldMixer);
        UpdateAudioSettings();

        // Subscribed here rather than when a main scene manager is created: the scene's camera looks the manager up before it
        // is created, so its creation is never seen as that of a new instance and the town would stay silent.
        MainSceneManager.MBGameRootInitialized.Add(OnMBGameRootInitialized);
        if (!MainSceneManager.HasInstance)
            StartCoroutine(PlayJingleAfterSplash());
    }

    private AudioClip? GetClip(string folder, string name)
    {
        if (!_sounds.TryGetValue(name, out var clip))
            _sounds[name] = clip = Resources.Load<AudioClip>(folder + name);
        return clip;
    }

    private IEnumerator PlayOnceAfter(AudioClip clip, float delay)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        _uiAudioSource.PlayOneShot(clip);
    }

    private IEnumerator PlayJingleAfterSplash()
    {
        yield return Wait.Until(() => SplashVideo.AlreadyPlayed);
        PlayMusic(LoadingMusic);
    }

    private void UpdateAudioSettings()
    {
        if (!GameRoot.HasInstance || GameRoot.Instance.SettingsManager is not { SoundSettings: var switches })
            return;

        _worldPlayer.Switch(switches[SoundSettingsType.Sound]);
        _uiPlayer.Switch(switches[SoundSettingsType.Sound]);
        _musicPlayer.Switch(switches[SoundSettingsType.Music]);
    }
}
