/// <summary>The kinds of track module.</summary>
public enum ModuleType
{
    Module_empty2 = 0,
    Jumping = 1,
    Module = 2,
    Speed = 3,
    Turning = 4,
}
