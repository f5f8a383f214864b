using Engine;

namespace Platform.Device;

/// <summary>A Java object with no instance methods of its own, such as a utility class reached only for its statics.</summary>
public sealed class PlainObject(string className) : JavaInstanceImpl(className);
