/*
 * Starts a real game for each test and gathers faults into one list, so a single run names them
 * together. One test builds the registered templates and passes each root to FaultsOf, which joins
 * unset wiring, missing clips, sprites, sounds and texts. The other reads the static
 * LocalizationKey fields of the game's assembly. Both end in UnknownTexts, which asks the running
 * game for its texts, so the game has to be started first.
 */
using System.Reflection;

namespace Hollowmere.Playtests.Interface;

public sealed class TemplateTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Unknown sprites and texts are logged as they are asked for, which fails the playtest.
    [Fact]
    public void Every_template_is_wired_and_names_only_what_exists()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // The names are copied before the first build, so the walk does not depend on the
        // collection staying unchanged meanwhile.
        var faults = Templates.Names.ToList()
            .SelectMany(name => FaultsOf(Templates.Build(name)).Select(fault => $"{name}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_key_that_a_class_keeps_has_a_text()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // Open generic types are left out because a static field has no value to read until the
        // type arguments are known.
        var keys = typeof(Window).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(LocalizationKey))
            .Select(field => field.GetValue(null));

        Assert.Empty(UnknownTexts(keys));
    }

    private static IEnumerable<string> FaultsOf(Node root) =>
    [
        .. Wiring.FindUnset(root),
        .. root.GetAllInChildren<ClipPlayer>(includeInactive: true).SelectMany(FaultsOf),
        .. root.GetAllInChildren<Window>(includeInactive: true)
            .SelectMany(window => new[] { window.CustomOpenSound, window.CustomCloseSound })
            .Where(sound => sound != "" && AudioManager.Instance.GetUiSound(sound) is null)
            .Select(sound => $"no sound is named '{sound}'"),
        .. UnknownTexts(root.GetAllInChildren<Component>(includeInactive: true).SelectMany(KeysOf)),
    ];

    private static IEnumerable<string> FaultsOf(ClipPlayer player)
    {
        // Without a rig or a starting clip there is nothing to miss, so only a player with both is
        // checked.
        if (player is { Rig: not null, StartingClip: { } clip } && !player.Has(clip))
            yield return $"{player} has no clip '{clip}'";
        foreach (var sprite in player.Rig?.SpriteNames.Where(name => !Sprites.Contains(name)) ?? [])
            yield return $"{player} shows the unknown sprite '{sprite}'";
    }

    private static IEnumerable<object?> KeysOf(Component component)
    {
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own fields, up to but not including Component.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            var fields = type.GetFields(Declared | BindingFlags.Instance);
            foreach (var field in fields.Where(field => field.FieldType == typeof(LocalizationKey)))
                yield return field.GetValue(component);
        }
    }

    /// <summary>
    /// An empty token means that no text is wanted; a failed lookup shows itself by the suffix on
    /// the returned string.
    /// </summary>
    private static IEnumerable<string> UnknownTexts(IEnumerable<object?> keys) => keys.OfType<LocalizationKey>()
        .Where(key => key.Token != "" && key.GetLocalizedString().EndsWith(Localization.NotFoundSuffix, StringComparison.Ordinal))
        .Select(key => $"no text is named {key.Section}/{key.Token}");
}
