namespace Engine;

/// <summary>What a JSON value is; numbers are told apart by their literal text.</summary>
public enum JsonKind
{
    Null,
    Integer,
    Float,
    String,
    Boolean,
    Object,
    Array,
}
