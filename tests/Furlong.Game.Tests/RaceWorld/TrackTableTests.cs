/*
 * Checks the shipped course table against what the careers need, then feeds broken descriptions to
 * the two stages that can refuse them. Parsing rejects a shape it cannot read. Validate, given the
 * number of countries and TrackLayout.Check, rejects values that parse but cannot be raced. Both
 * throw a ContentException whose entry and field tell an editor where to look.
 */
using System.Text;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>The course table: what it offers the level tables, and how a bad description is reported.</summary>
public class TrackTableTests
{
    private static TrackTable Table => GameRuntime.Content.Tracks;

    [Fact]
    public void Every_country_has_courses_of_its_own_with_hurdles_among_them_and_every_shape_is_used()
    {
        // Countries are numbered from zero, so the last one checked is CareerCountries - 1.
        for (int country = 0; country < CountryTable.CareerCountries; country++)
        {
            var own = Table.Tracks.Where(t => t.Country == country).ToList();
            Assert.True(own.Count >= 2, $"country {country} has {own.Count} courses");
            Assert.Contains(own, t => t.HasHurdles);
        }
        foreach (var shape in Enum.GetValues<TrackShape>()) Assert.Contains(Table.Tracks, t => t.Shape == shape);
        // At a middling 14 m/s every race lasts between 40 s and 90 s.
        Assert.All(Table.Tracks, t => Assert.InRange(t.Length / 14f, 40f, 90f));
    }

    [Theory]
    [InlineData("dubai-hurdles", "hurdle on a turn", "hurdles[0]")]
    [InlineData("dubai-hurdles", "hurdles too close", "hurdles[1]")]
    [InlineData("dubai-hurdles", "race longer than the lap", "length")]
    [InlineData("dubai-hurdles", "coin in a ninth lane", "coins[0].lane")]
    [InlineData("dubai-hurdles", "unknown country", "country")]
    [InlineData("india-eight", "hurdle at the crossing", "hurdles[0]")]
    [InlineData("dubai-sprint", "straight too short for the race", "straight")]
    [InlineData("brazil-country", "corners too wide for the points", "points[2]")]
    [InlineData("usa-oval", "same id twice", "id")]
    public void A_course_that_cannot_be_raced_is_refused_naming_its_entry_and_field(string id, string fault, string field)
    {
        // A sound entry from the shared table is the base, and each with-expression changes a
        // copy, leaving the shared table as it was for other tests.
        var entry = Table.Get(id);
        // Each arm breaks one thing, so the reported field can only come from that fault. Lane 8
        // is the ninth because lanes count from zero, and hurdles at 110 and 125 blame the second,
        // hurdles[1]. The last arm serves "same id twice"; a misspelt fault would land there too
        // and then fail on the field name.
        var tracks = fault switch
        {
            "hurdle on a turn" => [entry with { Hurdles = [300f] }],
            "hurdles too close" => [entry with { Hurdles = [110f, 125f] }],
            "race longer than the lap" => [entry with { Length = 800f }],
            "coin in a ninth lane" => [entry with { Coins = [new CoinLine(100f, 8)] }],
            "unknown country" => [entry with { Country = 6 }],
            "hurdle at the crossing" => [entry with { Hurdles = [135f] }],
            "straight too short for the race" => [entry with { Straight = 560f }],
            "corners too wide for the points" => [entry with { CornerRadius = 160f }],
            _ => new List<TrackEntry> { entry, entry },
        };

        // The layout check is passed in as a method, so geometric faults such as a hurdle on a
        // turn are found in the same call as plain range faults.
        var e = Assert.Throws<ContentException>(() => new TrackTable(tracks).Validate(CountryTable.CareerCountries, TrackLayout.Check));
        Assert.StartsWith($"content/{TrackTable.File}: ", e.Message);
        Assert.Contains(id, e.Entry);
        // The field must match exactly, index included, while the entry need only contain the id.
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void An_unknown_shape_names_the_entry_it_stands_in()
    {
        // The other fields are filled in, so the unreadable shape is what stops the parse.
        const string json = """{ "tracks": [ { "id": "x", "name": "X", "country": 0, "shape": "spiral", "length": 500, "laneWidth": 1.6, "surface": "turf", "theme": "hills" } ] }""";
        var e = Assert.Throws<ContentException>(() => ContentReader.Parse<TrackTable>(TrackTable.File, new MemoryStream(Encoding.UTF8.GetBytes(json))));
        // The entry is named by its place in the list here, not by its id as in Validate.
        Assert.Contains("tracks[0].shape", e.Entry);
    }
}
