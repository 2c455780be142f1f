/*
 * Checks the built-in skin table, the messages SkinTable.Parse gives for bad input, and the round
 * icon drawn from a row. Parse must refuse bad data with a FormatException whose text tells where
 * the mistake is. TableWithRow3 supplies the bad rows by spoiling one field in an otherwise valid
 * table of 18.
 */
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Content.Skins;

public class SkinTableTests
{
    [Fact]
    public void BuiltInTableHasEighteenDistinctSkinsClassicThenLegendary()
    {
        IReadOnlyList<SkinLook> looks = SkinTable.Looks;

        Assert.Equal(18, looks.Count);
        var names = new HashSet<string>();
        for (int i = 0; i < looks.Count; i++)
        {
            // The shop shows skins 0-8 on its classic page and 9-17 on its legendary page.
            Assert.Equal(i < 9 ? SkinLevel.CLASSIC : SkinLevel.LEGENDARY, looks[i].Level);
            // Add returns false for a name already in the set, so the assertion fails at the
            // second holder of a name.
            Assert.True(names.Add(looks[i].Name), $"skin {i} repeats the name {looks[i].Name}");
            // Model numbers start at 1. The upper limits, 4 for hair and 3 for shoes, are the ones
            // the refusal messages below quote.
            Assert.InRange(looks[i].Hair, 1, 4);
            Assert.InRange(looks[i].Shoes, 1, 3);
        }
    }

    /// <summary>
    /// Three faults of the table as a whole: text that does not parse, a wrong number of rows, and
    /// no "skins" array.
    /// </summary>
    [Theory]
    [InlineData("not json", "skin table skins.json:")]
    [InlineData("""{"skins": []}""", "expected 18 skins, found 0")]
    [InlineData("""{"looks": []}""", "\"skins\" array")]
    public void ABrokenTableIsRefusedWithTheReason(string json, string reason)
    {
        var ex = Assert.Throws<FormatException>(() => SkinTable.Parse(json));
        Assert.Contains(reason, ex.Message);
    }

    [Theory]
    [InlineData("\"level\": \"RARE\"", "skin 3: level \"RARE\"")]
    [InlineData("\"top\": \"pink\"", "skin 3: \"top\": \"pink\" is not a #RRGGBB")]
    [InlineData("\"hair\": \"two\"", "skin 3: \"hair\" is missing or not a whole number")]
    [InlineData("\"hair\": 2000000000", "skin 3: \"hair\" is model 2000000000, but there are only 4")]
    [InlineData("\"shoes\": 4", "skin 3: \"shoes\" is model 4, but there are only 3")]
    [InlineData("\"name\": \"\\ud800\"", "skin 3:")]
    [InlineData("\"top\": null", "skin 3: \"top\" is missing or not a text")]
    public void ABadRowIsNamedInTheMessage(string badField, string reason)
    {
        string json = TableWithRow3(badField);

        var ex = Assert.Throws<FormatException>(() => SkinTable.Parse(json));

        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void TheRoundIconIsSeeThroughOutsideItsCircle()
    {
        Sprite icon = SkinPictures.Icon(SkinTable.Looks[0]);
        var tex = (Texture2D)icon.texture;

        // The corner lies outside the circle and must be clear, while the centre must be opaque,
        // both to two decimals.
        Assert.Equal(0f, tex.GetPixel(0, 0).a, 2);
        Assert.Equal(1f, tex.GetPixel(tex.width / 2, tex.height / 2).a, 2);
    }

    private static string TableWithRow3(string badField)
    {
        var rows = new List<string>();
        // All 18 rows are needed, or the row count would be refused before the bad field is
        // reported.
        for (int i = 0; i < 18; i++)
        {
            string row = """{ "name": "S", "level": "CLASSIC", "skinTone": "#FFFFFF", "top": "#FFFFFF", "bottom": "#FFFFFF", "hair": 1, "hairColor": "#000000", "shoes": 1, "shoesColor": "#000000" }""";
            if (i == 3)
            {
                // The key keeps its quotes and colon, so "hair": cannot match inside "hairColor":.
                string key = badField[..(badField.IndexOf(':') + 1)];
                int at = row.IndexOf(key, StringComparison.Ordinal);
                // The old value ends at the next comma or, for the last field, the closing brace.
                // This works because no value in the template contains either character. For
                // "hair": 1 the cut falls just before the comma, so the neighbouring fields
                // survive.
                int end = row.IndexOfAny([',', '}'], at);
                row = row[..at] + badField + row[end..];
            }
            rows.Add(row);
        }
        return "{ \"skins\": [" + string.Join(",", rows) + "] }";
    }
}
