/// <summary>An object that a finger presses through its collider, as <see cref="ColliderPress"/> finds it.</summary>
public interface IPressable
{
    void OnPress();
}
