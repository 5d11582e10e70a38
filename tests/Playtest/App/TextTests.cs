/*
 * Tests how texts are looked up, how labels follow the language, and how durations, prices and
 * numbers are written. A small worksheet takes the place of the game's texts: its cells are keyed
 * "row:column", with the token in column 1. The constructor registers it and points the
 * localization at it before a test asks for a text, and stores English as the language.
 */
using System.Text;

namespace Hollowmere.Playtests.App;

public sealed class TextTests : IDisposable
{
    // Worksheet 3 is UI_Elements; column 2 is Russian and column 3 English.
    private const string Document = """
        a header line
        {"3": {
          "2:1": "d", "2:2": "д", "2:3": "d",   "3:1": "h", "3:2": "ч", "3:3": "h",
          "4:1": "m", "4:2": "м", "4:3": "m",   "5:1": "s", "5:2": "с", "5:3": "s",
          "6:1": "Two Words ", "6:2": "два", "6:3": "earlier",   "7:1": "twowords", "7:2": "слова", "7:3": "later",
          "8:1": "SAME", "8:2": " раз ", "8:3": "first",   "9:1": "SAME", "9:2": "null", "9:3": "second",
          "10:1": "NUMBER", "10:2": "семь", "10:3": 7}}
        """;

    private readonly HeadlessPlatform _engine = new();

    /// <summary>
    /// The field's engine is made before this body runs, so what is registered and stored here
    /// lands in the new engine.
    /// </summary>
    public TextTests()
    {
        Templates.Register(typeof(Localization).Assembly);
        Records.Register("Cache/SmallTexts", () => new TextAsset(Encoding.UTF8.GetBytes(Document)));
        LocalizationSettings.Instance.LocalizationDocKey = "SmallTexts";
        Preferences.SetInt("HM_PREFS_LANG_KEY", (int)LangCode.EN);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Case and spaces in the token don't matter. Of the two rows named SAME the first counts, and
    /// a bare 7 in the JSON is read as text. A token without a row comes back marked as not found,
    /// while a missing Russian text gives the bare token in capitals.
    /// </summary>
    [Theory]
    [InlineData(" two words", "EN", "later")]
    [InlineData("same", "EN", "first")]
    [InlineData("number", "EN", "7")]
    [InlineData("no such", "EN", "NOSUCH_key_not_found")]
    [InlineData("same", "RU", "раз")]
    [InlineData("two words", "RU", "TWOWORDS")]
    [InlineData("number", "RU", "NUMBER")]
    public void A_text_is_found_in_the_current_language_or_read_from_another(string token, string language, string expected) =>
        Assert.Equal(expected, Localization.GetLocalizedString(token, LangSection.UI_Elements, Enum.Parse<LangCode>(language)));

    [Fact]
    public void Labels_follow_a_change_of_language_and_a_column_ends_at_its_first_gap()
    {
        var (hours, number) = (new Label(), new Label());
        Scenes.Active.Add(hours.Also(new ProLocalizationText(new LocalizationKey(LangSection.UI_Elements, "h"))).Node);
        Node.Spawn("Number").Add(new UILocalizationText { Token = "number", Section = LangSection.UI_Elements, LocalizableLabel = number });
        // The step lets both kinds of label component set their first text; the change of language
        // below needs none.
        _engine.Step();
        Assert.Equal(("h", "7"), (hours.Text, number.Text));

        Localization.SetLanguage(LangCode.RU);

        // The Russian column has "null" in row 9 and ends there, so "семь" in row 10 is never
        // reached and the label is empty.
        Assert.Equal(("ч", ""), (hours.Text, number.Text));
        // Russian is stored as 0, so -1 as the default tells it from a value that was never
        // written.
        Assert.Equal(0, Preferences.GetInt("HM_PREFS_LANG_KEY", -1));
        Assert.Equal("_key_not_found", LocalizationKey.Invalid.GetLocalizedString());
    }

    [Fact]
    public void A_stored_language_that_does_not_exist_falls_back_on_the_default()
    {
        Preferences.SetInt("HM_PREFS_LANG_KEY", 99);

        // The answer is Russian, not the English stored by the constructor, so Russian is the
        // default for an unknown number.
        Assert.Equal("д", Localization.GetLocalizedString("d", LangSection.UI_Elements));
    }

    /// <summary>
    /// 3605 seconds are 1 h 0 m 5 s. The localized form drops the empty minutes and goes on to the
    /// seconds, while the plain form keeps to two neighbouring units and writes 0m. The limit
    /// counts written parts, and -1 sets none.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "", "0s")]
    [InlineData(59, -1, "59s ", "59s")]
    [InlineData(60, 2, "1m ", "1m 0s")]
    [InlineData(3605, 2, "1h 5s ", "1h 0m")]
    [InlineData(90061, 2, "1d 1h ", "1d 1h")]
    [InlineData(90061, -1, "1d 1h 1m 1s ", "1d 1h")]
    public void Durations_skip_empty_parts_only_when_localized(int seconds, int limit, string localized, string plain)
    {
        Assert.Equal(localized, TextUtils.SecondsToString(seconds, limit));
        Assert.Equal(plain, TextUtils.SecondsToText(seconds));
    }

    [Fact]
    public void Prices_and_rewards_list_only_the_kinds_that_have_an_icon()
    {
        RequirementBase[] price = [new CashRequirement(0), new CoinsRequirement(0), new IsDonatorRequirement(), new CashRequirement(3)];

        Assert.Equal($"{TextUtils.CoinsIcon} 0 {TextUtils.CashIcon} 3", TextUtils.RequirementsToString(price));
        // In the pattern {0} is the icon and {1} the amount, so this writes the amount first.
        // Rewards of 0 are listed as well.
        Assert.Equal($"5{TextUtils.CoinsIcon}+0{TextUtils.CashIcon}", TextUtils.RewardsToString([new CoinsReward(5), new CashReward()], "{1}{0}", "+"));
        Assert.Equal(
            $"{TextUtils.MaxPopulationIcon} 0 {TextUtils.PopulationIcon} 0",
            TextUtils.EffectsToString([new AddMaxPopulationEffect(), new ExpandBarnEffect(), new AddPopulationEffect()]));
    }

    [Fact]
    public void Numbers_are_written_as_numerals_groups_and_sizes()
    {
        // Zero has no Roman numeral and gives an empty text; 3999 is the largest number accepted.
        Assert.Equal(["", "MCMXCIV", "MMMCMXCIX"], new[] { 0, 1994, 3999 }.Select(TextUtils.ToRoman));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextUtils.ToRoman(4000));
        // Only the last three digits are split off, so 1234567 gets one space, and 999 starts with
        // one.
        Assert.Equal([" 999", "-1 234", "1234 567"], new[] { 999, -1234, 1234567 }.Select(TextUtils.SeparateThousands));
        // The sign is dropped: -1536 bytes are 1.5 KB. The decimals are interpolated so that they
        // use the same decimal mark as the machine's culture.
        Assert.Equal(
            ["0B", "1023 B", "1 KB", $"{1.5} KB", $"{4.77} MB"],
            new[] { 0, 1023, 1024, -1536, 5_000_000 }.Select(bytes => NumberConversion.BytesToString(bytes, 2)));
    }
}
