using Engine;

namespace PlayHub.Tests;

public class InputMapperTests
{
    [Fact]
    public void Every_engine_key_has_its_own_window_key()
    {
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        Assert.All(keys, k => Assert.True(InputMapper.Keys.ContainsKey(k), $"{k} is not mapped"));
        Assert.Equal(InputMapper.Keys.Count, InputMapper.Keys.Values.Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.Enter, InputMapper.Keys[KeyCode.Return]);
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, InputMapper.Keys[KeyCode.Alpha7]);
        Assert.Equal(Raylib_cs.KeyboardKey.F12, InputMapper.Keys[KeyCode.F12]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(10f, 960f, 10f, 0f)]
    [InlineData(270f, 200f, 270f, 760f)]
    public void Window_points_count_from_the_lower_left_corner(float x, float y, float sx, float sy)
    {
        Assert.Equal(new Vector2(sx, sy), InputMapper.ToScreen(new Vector2(x, y), 960));
    }
}
