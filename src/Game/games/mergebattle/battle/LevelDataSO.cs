namespace QVT;

/// <summary>The authored enemy armies of the first levels, in level order.</summary>
public sealed class LevelDataSO
{
    public List<LevelData> levels = new();
}
