/*
 * Checks that the embedded content tables load, and that a bad table is reported precisely.
 * Parsing errors must name the file and the offending entry, while Validate reports the failing
 * field.
 */
using System.Text;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.Content;

public class ContentTests
{
    [Fact]
    public void Every_embedded_table_loads_and_validates()
    {
        var content = GameContent.Load(TrackLayout.Check);
        Assert.Equal("INDO", content.Countries.Countries[3].LockName);
    }

    /// <summary>
    /// The first row carries a property the table does not know, the second a number where text is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "countries": [ { "title": "X", "name": "X", "lockName": "", "colour": 3 } ] }""", "colour")]
    [InlineData("""{ "countries": [ { "title": "X", "name": 5, "lockName": "" } ] }""", "name")]
    public void A_broken_table_names_the_file_and_the_bad_entry(string json, string fragment)
    {
        var e = Assert.Throws<ContentException>(() =>
            ContentReader.Parse<CountryTable>("countries.json", new MemoryStream(Encoding.UTF8.GetBytes(json))));
        Assert.StartsWith("content/countries.json: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Validation_names_the_entry_and_field()
    {
        // A table with this single country is rejected, and Field names the list itself, not a
        // member of the entry.
        var table = new CountryTable([new Country("DUBAI", "Dubai", "")]);
        var e = Assert.Throws<ContentException>(table.Validate);
        Assert.Equal("countries", e.Field);
    }
}
