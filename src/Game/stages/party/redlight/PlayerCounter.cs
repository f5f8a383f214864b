/*
 * Writes the level manager's player count into a text field whenever UpdateCounter is called, or 0
 * without a manager.
 */
using Engine;

namespace HideAndSeek;

/// <summary>The runners-left counter of the in-play overlay.</summary>
public sealed class PlayerCounter : Behaviour
{
    public Text? counter;

    public void UpdateCounter()
    {
        if (counter == null) return;
        var count = LevelManager.Instance?.PlayerCount ?? 0;
        counter.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
