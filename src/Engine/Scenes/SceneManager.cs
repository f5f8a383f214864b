namespace Engine;

/// <summary>Static access to the current world's scenes.</summary>
public static class SceneManager
{
    public static int ActiveSceneIndex => World.Current.Scenes.ActiveIndex;
    public static void LoadScene(int index) => World.Current.Scenes.Load(index);
    public static SceneLoadOperation LoadSceneAsync(int index) => World.Current.Scenes.LoadAsync(index);
}
