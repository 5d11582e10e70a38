namespace Hollowmere.Client.Ui.Characters;

/// <summary>The cut-out figures of the story characters. All are seen from the waist up, face right and share their clips.</summary>
internal static partial class CharacterFigures
{
    public const string GirlPath = "Assets/GameResources/Characters/Girl.prefab";
    public const string DriverPath = "Assets/GameResources/Characters/Driver.prefab";
    public const string MagicianPath = "Assets/GameResources/Characters/Magician.prefab";
    public const string ScientistPath = "Assets/GameResources/Characters/Scientist.prefab";
    public const string AquanautPath = "Assets/GameResources/Characters/Aquanaut.prefab";

    /// <summary>The clips before it are silent; it is plain talk, and those after it are talk with a gesture.</summary>
    public const int FirstTalkingClip = 7;

    /// <summary>
    /// A figure of about 520 by 760 units, placed by the middle of its waist. Its <see cref="ClipPlayer"/> is on the same node.
    /// </summary>
    /// <param name="name">"girl", "Driver", "Magician", "Scientist" or "Aquanaut".</param>
    public static RigImage Create(string name)
    {
        var key = char.ToUpperInvariant(name[0]) + name[1..];
        return new RigImage().Named(key).Sized(0, 0).Also(new ClipPlayer { Rig = BuildRig(key), StartingClip = "idle" });
    }

    /// <summary>Has a figure talk and gesture in a fixed round, for ever.</summary>
    public static IEnumerator Present(ClipPlayer figure)
    {
        const int talk = FirstTalkingClip;
        while (true)
        {
            Play(talk, loop: true);
            yield return Wait.Seconds(3);
            yield return Wait.Seconds(Play(talk + 2).Length);
            yield return Wait.Seconds(Play(talk).Length);
            Play(talk + 3);
            yield return Wait.Seconds(2);
            yield return Wait.Seconds(Play(talk).Length);
            Play(talk + 1);
            yield return Wait.Seconds(2);
        }

        ClipEntry Play(int index, bool loop = false) => figure.Play(figure.Clips[index].Name, loop);
    }

    [Template(GirlPath)]
    [Template(DriverPath)]
    [Template(MagicianPath)]
    [Template(ScientistPath)]
    [Template(AquanautPath)]
    [Template("Pools/Character/girl")]
    private static Character Template(string path)
    {
        var figure = Create(Path.GetFileNameWithoutExtension(path));
        return Kit.Area(0, 0, figure).Named("Character").Add(new Character { Skeleton = figure.Player });
    }
}
