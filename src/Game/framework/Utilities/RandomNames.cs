/*
 * Supplies the string arrays that RandomExtensions draws from: GetRandomName settles on a gender
 * and then takes one entry of Male or Female, while GetRandomCityName takes one of Cities. Both go
 * through GetRandomFromArray, which throws on an empty array, so each list must keep at least one
 * entry. The draw is by index over the array's length, so entries can be added without touching
 * other code, but adding, removing or reordering them changes which name a given random number
 * yields.
 */
namespace KT.Ferro.Utilities;

/// <summary>The built-in names random people and places are given: first names by gender, and cities.</summary>
internal static class RandomNames
{
    /// <summary>
    /// Holds 75 names. With a random gender the coin is tossed before the list is read, so each
    /// name here comes up with chance 1/2 × 1/75 = 1/150, whatever the length of the female list.
    /// </summary>
    public static readonly string[] Male =
    [
        "Gabe", "Cliff", "Tim", "Ron", "Jon", "Adam", "Alan", "Albert", "Alex", "Andrew",
        "Arthur", "Austin", "Ben", "Bill", "Bob", "Bruce", "Carl", "Chad", "Charlie", "Chris",
        "Colin", "Dan", "Dave", "Dean", "Derek", "Doug", "Drew", "Eddie", "Eric", "Evan",
        "Frank", "Fred", "Gary", "George", "Glen", "Greg", "Hank", "Harry", "Henry", "Ian",
        "Jack", "Jake", "James", "Jeff", "Jerry", "Joe", "Josh", "Karl", "Keith", "Ken",
        "Kevin", "Kyle", "Larry", "Leo", "Luke", "Mark", "Matt", "Max", "Mike", "Nick",
        "Noah", "Oscar", "Owen", "Paul", "Pete", "Phil", "Ray", "Rick", "Sam", "Scott",
        "Sean", "Seth", "Steve", "Brad", "Jason",
    ];

    /// <summary>
    /// Holds 138 names, so under a random gender each has chance 1/2 × 1/138 = 1/276; the longer
    /// list does not make female names more frequent overall. An entry repeated within a list would
    /// be drawn twice as often.
    /// </summary>
    public static readonly string[] Female =
    [
        "Emma", "Olivia", "Sophia", "Ava", "Isabella", "Mia", "Abigail", "Emily", "Charlotte", "Harper",
        "Madison", "Amelia", "Elizabeth", "Sofia", "Evelyn", "Avery", "Chloe", "Ella", "Grace", "Victoria",
        "Aubrey", "Scarlett", "Zoey", "Addison", "Hannah", "Aria", "Layla", "Brooklyn", "Natalie", "Leah",
        "Zoe", "Nora", "Savannah", "Audrey", "Claire", "Lucy", "Anna", "Samantha", "Allison", "Stella",
        "Sarah", "Alexa", "Skylar", "Hazel", "Violet", "Aurora", "Ellie", "Bella", "Caroline", "Naomi",
        "Kennedy", "Autumn", "Maya", "Genesis", "Eva", "Alice", "Sadie", "Julia", "Ruby", "Piper",
        "Kylie", "Sophie", "Madeline", "Peyton", "Rylee", "Clara", "Hailey", "Taylor", "Alexandra", "Melanie",
        "Kaylee", "Gabriella", "Mackenzie", "Katherine", "Khloe", "Reagan", "Jasmine", "Brianna", "Eliana", "Ivy",
        "Kinsley", "Isla", "Emilia", "Valentina", "Josephine", "Quinn", "Sienna", "Delilah", "Lydia", "Vivian",
        "Arianna", "Jade", "Rose", "Adeline", "Ariana", "Faith", "Iris", "Molly", "Daisy", "Jordyn",
        "Rachel", "Laura", "Megan", "Nicole", "Rebecca", "Amy", "Diana", "Fiona", "Gemma", "Heidi",
        "Irene", "Jessica", "Karen", "Linda", "Mary", "Nancy", "Olga", "Pamela", "Rita", "Susan",
        "Tina", "Ursula", "Vera", "Wendy", "Yasmin", "Abby", "Beth", "Cora", "Dora", "Elsa",
        "Flora", "Greta", "Helen", "Ingrid", "Joy", "Everly", "Lilly", "Paige",
    ];

    /// <summary>
    /// Entries are display texts, not keys to real cities: Alabama is a state and New Metropolis is
    /// invented. Austin and Sofia also occur among the first names, which does no harm because no
    /// draw mixes the arrays.
    /// </summary>
    public static readonly string[] Cities =
    [
        "Alabama", "New York", "Old York", "Bangkok", "Lisbon", "Paris", "London", "Berlin",
        "Madrid", "Rome", "Vienna", "Prague", "Warsaw", "Oslo", "Stockholm", "Helsinki",
        "Copenhagen", "Dublin", "Amsterdam", "Brussels", "Zurich", "Geneva", "Athens", "Istanbul",
        "Cairo", "Nairobi", "Lagos", "Accra", "Dakar", "Casablanca", "Tunis", "Dubai",
        "Doha", "Riyadh", "Tehran", "Karachi", "Mumbai", "Delhi", "Kolkata", "Chennai",
        "Dhaka", "Kathmandu", "Colombo", "Hanoi", "Manila", "Jakarta", "Singapore", "Kuala Lumpur",
        "Seoul", "Busan", "Tokyo", "Osaka", "Kyoto", "Beijing", "Shanghai", "Shenzhen",
        "Taipei", "Hong Kong", "Sydney", "Melbourne", "Perth", "Auckland", "Wellington", "Toronto",
        "Montreal", "Vancouver", "Chicago", "Boston", "Seattle", "Denver", "Dallas", "Houston",
        "Austin", "Miami", "Atlanta", "Phoenix", "Detroit", "Portland", "Nashville", "Memphis",
        "Las Vegas", "San Diego", "San Francisco", "Los Angeles", "Mexico City", "Havana", "Bogota", "Lima",
        "Quito", "Santiago", "Buenos Aires", "Montevideo", "Rio de Janeiro", "Sao Paulo", "Caracas", "Panama City",
        "Reykjavik", "Edinburgh", "Glasgow", "Cardiff", "Belfast", "Lyon", "Marseille", "Munich",
        "Hamburg", "Milan", "Naples", "Venice", "Florence", "Seville", "Valencia", "Porto",
        "Krakow", "Budapest", "Bucharest", "Sofia", "Belgrade", "Zagreb", "Riga", "Vilnius",
        "Tallinn", "Kyiv", "Minsk", "New Metropolis", "Old Clayton", "New Clayton",
    ];
}
