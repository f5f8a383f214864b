namespace tolvex.smasher;

/// <summary>The display names of the bots: 299 first names with surnames, in a fixed order.</summary>
public static class BotNames
{
    static readonly string[] first =
    {
        "Adam", "Bella", "Carlos", "Dana", "Elliot", "Fiona", "Gavin", "Hana", "Ivan", "Julia", "Kofi", "Lena",
        "Marco", "Nadia", "Oscar", "Priya", "Quinn", "Rosa", "Samir", "Tara", "Ulrich", "Vera", "Wes",
    };

    static readonly string[] last =
    {
        "Stone", "Rivers", "Moreau", "Okafor", "Lindqvist", "Tanaka", "Novak", "Silva", "Brandt", "Keller",
        "Haddad", "Quill", "Marsh",
    };

    /// <summary>
    /// The whole table: every first name with every surname once. Both lists advance at each step (their lengths have
    /// no common factor), so that bots picked close together in the table share neither name.
    /// </summary>
    public static readonly string[] All = Enumerable.Range(0, first.Length * last.Length)
        .Select(i => first[i % first.Length] + " " + last[i % last.Length]).ToArray();
}
