namespace Hub;

/// <summary>The saved stage list: one <see cref="Game"/> per menu tile, in tile order, searched by stage id.</summary>
public sealed class GameLibrary
{
    public List<Game> listGame = new();
}
