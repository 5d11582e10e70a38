namespace Hollowmere.Client.Ui.LevelUps;

/// <summary>Stands in the scene beside the <see cref="LevelUpManager"/>. It has no behaviour.</summary>
internal sealed class LevelsLoader : Component;
