namespace Hollowmere.Client.Ui.Characters;

partial class CharacterFigures
{
    private static Rig BuildRig(string key)
    {
        // TODO: the bones and their pictures.
        var rig = new RigBuilder().Bone("body", "Icons/Population").Loop("idle", 2, _ => { });
        for (var i = 1; i < 12; i++)
            rig.Clip($"clip{i}", 2, _ => { });
        return rig.Build();
    }
}
