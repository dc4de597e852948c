/*
 * Checks the name tables country by country, then draws names from a seeded generator and traces
 * each one back to a country that holds both its parts.
 */
namespace Quabble.Tests;

public sealed class NameGeneratorTests
{
    [Fact]
    public void ElevenCountriesHoldTwentyNamesOfEachKindThatCanBeStoredJoinedByCommas()
    {
        Assert.Equal(
            ["India", "Brazil", "Indonesia", "Mexico", "Türkiye", "US", "Egypt", "Pakistan", "Philippines", "Japan", "Korea"],
            NameGenerator.AllCountries);
        foreach (string country in NameGenerator.AllCountries)
        {
            var (given, family) = NameGenerator.NamesOf(country);
            Assert.Equal((20, 20), (given.Distinct().Count(), family.Distinct().Count()));
            Assert.All(given.Concat(family), name => Assert.False(name.Contains(',') || name.Trim() != name, name));
            Assert.All(given, name => Assert.DoesNotContain(' ', name));
        }
    }

    [Fact]
    public void ADrawnNameIsAGivenNameABlankAndAFamilyNameOfOneCountry()
    {
        Rng.Seed(3);
        Assert.Empty(NameGenerator.GenerateRandomName(0));
        var names = NameGenerator.GenerateRandomName(400);
        Assert.All(names, name =>
        {
            // The first blank is the split, since given names hold none: "Ana de Sousa" would give
            // "Ana" and "de Sousa".
            var (given, family) = (name[..name.IndexOf(' ')], name[(name.IndexOf(' ') + 1)..]);
            Assert.Contains(NameGenerator.AllCountries, country =>
                NameGenerator.NamesOf(country).Given.Contains(given) && NameGenerator.NamesOf(country).Family.Contains(family));
        });
        // Eleven countries with 20 by 20 names make 4,400 pairs, so 400 draws may repeat a few;
        // the seed keeps the count the same on each run.
        Assert.True(names.Distinct().Count() > 350);
        Assert.Equal("", NameGenerator.GenerateRandomName("Atlantis"));
    }
}
