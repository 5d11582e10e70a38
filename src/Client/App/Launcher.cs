namespace Hollowmere.Client.App;

/// <summary>Starts the game on an engine that is running.</summary>
internal static class Launcher
{
    public static void Launch(AppSettings settings)
    {
        Prepare(settings);
        ApplicationContext.Bootstrap();
        AtlasUtility.Init();
        Scenes.Load(SceneNames.LoadingScreen);
    }

    /// <summary>Makes the templates, the texts and the built-in resources available, without starting anything.</summary>
    public static void Prepare(AppSettings settings)
    {
        AppSettings.Instance = settings;
        Templates.Register(typeof(Launcher).Assembly);
        Resources.Mount(BundleFile.Open(Path.Combine(Device.StreamingAssetsDirectory, "Resources.abk")));
    }
}
