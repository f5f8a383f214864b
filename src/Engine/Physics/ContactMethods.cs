/*
 * Gives each contact call its own bit, so ContactReceivers can pick receivers by ANDing a type's
 * mask with the call.
 */
namespace Engine;

/// <summary>The contact calls a behaviour type overrides.</summary>
[Flags]
internal enum ContactMethods
{
    /// <summary>
    /// ANDs to zero with any call, so a type with this mask is never collected.
    /// </summary>
    None = 0,
    TriggerEnter = 1 << 0,
    TriggerStay = 1 << 1,
    TriggerExit = 1 << 2,
    CollisionEnter = 1 << 3,
    CollisionStay = 1 << 4,
    CollisionExit = 1 << 5,
    TriggerEnter2D = 1 << 6,
    TriggerStay2D = 1 << 7,
    TriggerExit2D = 1 << 8,
    CollisionEnter2D = 1 << 9,
    CollisionStay2D = 1 << 10,
    CollisionExit2D = 1 << 11,
}
