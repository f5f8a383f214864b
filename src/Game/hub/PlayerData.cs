using System.Text.Json.Serialization;

namespace Hub;

/// <summary>The player's avatar record: what is worn, the body values and the items owned, kept as JSON under "my_data".</summary>
public sealed class PlayerData
{
    public int currentHair;
    public int currentOutfit;
    public int currentHat;
    public int muscle;
    public int weight;
    public List<int> hairs = new();
    public List<int> outfit = new();
    public List<int> hats = new();

    /// <summary>A hat is worn only once one is owned: a new record's hat id 0 is not a hat.</summary>
    [JsonIgnore]
    public bool WearsHat => hats.Contains(currentHat);
}
