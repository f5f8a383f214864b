namespace mygame.sdk;

/// <summary>The in-game settings read from the remote configuration after the copied settings.</summary>
public static class FIRParserOtherConfig
{
    /// <summary>Checks that "cf_level_autoshow", when given, is a whole number; a value of another form ends the parse run.</summary>
    internal static void parserInGameConfig(Func<string, string> remoteValue)
    {
        var text = remoteValue("cf_level_autoshow");
        if (text.Length > 0 && !RemoteJson.IsWholeNumber(text))
            throw new RemoteConfigException($"\"cf_level_autoshow\" value '{text}' is not a whole number");
    }
}
