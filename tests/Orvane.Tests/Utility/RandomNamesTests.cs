/*
 * Checks the two name tables and the random picks made from them. A pick draws an index, so a name
 * listed twice comes up twice as often. The TestWorld is given a seed, which makes the draws
 * repeatable.
 */
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class RandomNamesTests
{
    [Fact]
    public void Tables_hold_48_animals_of_which_44_distinct_and_137_distinct_people()
    {
        Assert.Equal(48, RandomNames.animalNames.Length);
        Assert.Equal(44, RandomNames.animalNames.Distinct().Count());
        Assert.Equal(137, RandomNames.personNames.Length);
        Assert.Equal(137, RandomNames.personNames.Distinct().Count());
    }

    [Fact]
    public void Animal_picks_are_listed_names_and_the_four_doubled_names_come_twice_as_often()
    {
        using var w = new TestWorld(seed: 7);
        const int picks = 48_000;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < picks; i++)
        {
            var name = RandomNames.GetRandomAnimalName();
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(RandomNames.animalNames.Distinct().Order(), counts.Keys.Order());
        string[] doubled = ["Rabbit", "Parrot", "Dove", "Turkey"];
        // One index is expected 1000 times; a doubled name 2000.
        foreach (var (name, count) in counts)
            Assert.InRange(count, doubled.Contains(name) ? 1800 : 850, doubled.Contains(name) ? 2200 : 1150);
    }

    [Fact]
    public void Person_picks_are_listed_names_and_cover_the_whole_table()
    {
        using var w = new TestWorld(seed: 11);
        var seen = new HashSet<string>();
        for (var i = 0; i < 5000; i++)
        {
            var name = RandomNames.GetRandomPersonName();
            Assert.Contains(name, RandomNames.personNames);
            seen.Add(name);
        }
        // 5000 draws over 137 names are about 36 per name, so a name left unseen points to an
        // index that cannot be reached.
        Assert.Equal(137, seen.Count);
    }
}
