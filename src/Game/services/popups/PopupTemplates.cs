namespace GamePlugins;

/// <summary>Registers the object templates of the popup and screen roots under their resource paths.</summary>
public static class PopupTemplates
{
    public static void RegisterAll()
    {
        PopupManagerTemplate.Register();
        ScreenManagerTemplate.Register();
    }
}
