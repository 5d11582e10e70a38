/*
 * Holds an achievement's type, picture and text keys, which GeneralCatalogue must set on creation,
 * as they are required and init-only.
 */
namespace Hollowmere.Client.Assets.Looks;

internal sealed class AchievementAsset : Asset
{
    public required AchievementType Type { get; init; }

    public required Sprite Sprite { get; init; }

    public required LocalizationKey NameKey { get; init; }

    public required LocalizationKey Description { get; init; }
}
