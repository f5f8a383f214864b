namespace mygame.sdk;

/// <summary>The test boards of one size in one pool list.</summary>
public sealed class AdTestObjectWithType : AdObjectWithType<AdTestObject>
{
}
