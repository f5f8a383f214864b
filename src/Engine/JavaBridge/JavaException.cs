namespace Engine;

/// <summary>A failure on the Java side (missing class, method or field, or an exception the Java code raised), passed to the caller of the bridge.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message)
        : base(message)
    {
    }

    public JavaException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
