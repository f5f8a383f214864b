namespace mygame.sdk;

/// <summary>Registers the templates and text assets of the app's service popups and tables.</summary>
public static class ServicesPeriphery
{
    public static void RegisterAll()
    {
        PhysicMatrixAssets.Register();
        LangAgePopupTemplates.Register();
        PopupRateTemplate.Register();
        PopupUpdateTemplate.Register();
        LocalNotifyAsset.Register();
        InappCatalogueAsset.Register();
    }
}
