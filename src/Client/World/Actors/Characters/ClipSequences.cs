namespace Hollowmere.Client.World.Actors.Characters;

internal static class ClipSequences
{
    /// <summary>Replaces whatever plays by the clips, each played once.</summary>
    public static void PlayInTurn(this ClipPlayer player, IReadOnlyList<string> clips)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (i == 0)
                player.Play(clips[i], loop: false);
            else
                player.Queue(clips[i], loop: false);
        }
    }

    /// <summary>Keeps figures that play the same clip from moving in step.</summary>
    public static void JumpToRandomPoint(this ClipPlayer player) => player.Current?.Progress = Dice.Range(0f, 1f);
}
