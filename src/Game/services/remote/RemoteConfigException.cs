namespace mygame.sdk;

/// <summary>A remote value of the wrong shape; it ends the parse run that met it.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
