using Hearth;

namespace Orvane.Utility;

/// <summary>Random names from two fixed tables, drawn with the world's shared generator.</summary>
public static class RandomNames
{
    /// <summary>Animal names. "Rabbit", "Parrot", "Dove" and "Turkey" are listed twice, so they come up twice as often.</summary>
    public static readonly string[] animalNames =
    [
        "Dog", "Puppy", "Turtle", "Rabbit", "Parrot", "Cat", "Kitten", "Goldfish", "Mouse", "Tropical fish", "Hamster", "Cow",
        "Rabbit", "Ducks", "Shrimp", "Pig", "Goat", "Crab", "Deer", "Bee", "Sheep", "Fish", "Turkey", "Dove", "Chicken",
        "Horse", "Crow", "Peacock", "Dove", "Sparrow", "Goose", "Stork", "Pigeon", "Turkey", "Hawk", "Bald eagle", "Raven",
        "Parrot", "Flamingo", "Seagull", "Ostrich", "Swallow", "Black bird", "Penguin", "Robin", "Swan", "Owl", "Woodpecker",
    ];

    /// <summary>People's first names, all distinct.</summary>
    public static readonly string[] personNames =
    [
        "Mila", "Nova", "Kai", "Aaliyah", "Braxton", "Zion", "Maeve", "Mia", "Ivy", "Luca", "Urban", "Aria", "Aurora", "Kayden",
        "Eliana", "Hunter", "Amelia", "Amara", "Lyla", "Quinn", "Atlas", "Elliot", "Lucas", "Alice", "Parker", "Avery", "River",
        "Noelle", "Skylar", "Hayden", "Alaina", "Zoey", "Millie", "Liam", "Remi", "Logan", "Shia", "Molly", "Riley", "Ezra",
        "Reese", "Asher", "Jude", "Isla", "Olivia", "Ava", "Malia", "Jalen", "Luna", "Isabella", "Asa", "Rowan", "Mya", "Evan",
        "Arlo", "Zane", "Arabella", "Grayson", "Savannah", "Thea", "Leilani", "Milo", "Harper", "Sloan", "Oliver", "Rhea",
        "Hudson", "Arden", "Axel", "Evie", "Maverick", "Kian", "Leo", "Charlotte", "Alyssa", "Louise", "Mateo", "Amaya",
        "Landon", "Zayne", "Sahil", "Alani", "Noah", "Ariella", "Xavier", "Willow", "Gigi", "Alina", "Finn", "Miles", "Levi",
        "Nora", "Lennox", "Dior", "Remington", "Zara", "Maya", "Josie", "Alana", "Ayla", "Rayne", "Adeline", "Delilah", "Chloe",
        "Ximena", "Owen", "Ethan", "Bailey", "Aliyah", "Rohan", "Adonis", "Hadley", "Elias", "Emma", "Whatt", "Tiana", "Austin",
        "Sydney", "Sophia", "Ace", "Addison", "Adriel", "Everett", "Elijah", "Madison", "Penelope", "Wren", "Zia", "Xyla", "Nia",
        "Brielle", "Theodore", "Octavia", "Hannah", "Layla", "Penny", "Juliana",
    ];

    /// <summary>One entry of <see cref="animalNames"/>, uniformly by index; picks are independent.</summary>
    public static string GetRandomAnimalName() => Pick(animalNames);

    /// <summary>One entry of <see cref="personNames"/>, uniformly by index; picks are independent.</summary>
    public static string GetRandomPersonName() => Pick(personNames);

    private static string Pick(string[] table) => table[Rng.Range(0, table.Length)];
}
