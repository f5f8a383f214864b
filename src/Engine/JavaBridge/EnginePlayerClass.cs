namespace Engine;

/// <summary>The engine's Java player class: it holds the current activity.</summary>
internal sealed class EnginePlayerClass(JavaClassRegistry registry) : JavaClassImpl
{
    public JavaInstanceImpl currentActivity => registry.CurrentActivity;
}
