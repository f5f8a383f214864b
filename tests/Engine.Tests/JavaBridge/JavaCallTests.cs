/*
 * Tests calls from C# into Java through JavaObject and JavaClass handles, with BannerPluginClass
 * as the Java side. Start comes first in each test, because classes are registered with the
 * current world and not for the process. Lookups, conversions and plugin errors fail with a
 * JavaException whose message begins with the Java error's name, whereas a released handle throws
 * ObjectDisposedException.
 */
namespace Engine.Tests.JavaBridgeTests;

public class JavaCallTests
{
    /// <summary>
    /// The runner must exist before the class is registered, since the registration belongs to its
    /// world. The caller owns the runner and disposes it.
    /// </summary>
    static HeadlessRunner Start()
    {
        var run = new HeadlessRunner();
        JavaRuntime.RegisterClass(BannerPluginClass.Name, new BannerPluginClass());
        return run;
    }

    /// <summary>
    /// Each row fits one showBanner overload exactly in count and types; the last needs 0.5f, as a
    /// double would not match its float parameter.
    /// </summary>
    public static TheoryData<object?[], string> Overloads => new()
    {
        { [1, 320], "pos 1 width 320" },
        { ["bn_default"], "placement bn_default" },
        { ["bn_default", 2, 320, 1, false, 0.5f], "full bn_default 2 320 1 False 0.5" },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Instance_calls_pick_the_overload_by_argument_types(object?[] args, string expected)
    {
        using var run = Start();
        using var plugin = new JavaObject(BannerPluginClass.Name);
        Assert.Equal(expected, plugin.Call<string>("showBanner", args));
    }

    /// <summary>
    /// The values arrive boxed as object, so the overload is chosen by their runtime type: 2 and 3
    /// reach the int form, 2L and 3L the long form.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "int 5")]
    [InlineData(2L, 3L, "long 5")]
    public void Static_calls_tell_int_from_long(object a, object b, string expected)
    {
        using var run = Start();
        using var type = new JavaClass(BannerPluginClass.Name);
        Assert.Equal(expected, type.CallStatic<string>("sum", a, b));
    }

    /// <summary>
    /// Near misses of the showBanner overloads: a double for the float, five arguments of six, a
    /// long for an int, and one argument too many. Arguments are not converted to make a call fit.
    /// </summary>
    public static TheoryData<object?[]> WrongShapes => new()
    {
        { new object?[] { "bn_default", 2, 320, 1, false, 0.5 } },
        { new object?[] { "bn_default", 2, 320, 1, false } },
        { new object?[] { 1L, 320 } },
        { new object?[] { 1, 320, 5 } },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void A_call_whose_argument_types_match_no_overload_is_a_missing_method(object?[] args)
    {
        using var run = Start();
        using var plugin = new JavaObject(BannerPluginClass.Name);
        var e = Assert.Throws<JavaException>(() => plugin.Call<string>("showBanner", args));
        // Stops at the bracket because the argument types listed after it differ from row to row.
        Assert.StartsWith("NoSuchMethodError: test.plugin.BannerPlugin.showBanner(", e.Message);
    }

    [Fact]
    public void Constructors_are_matched_by_argument_types_and_Java_objects_pass_as_themselves()
    {
        using var run = Start();
        using var byName = new JavaObject(BannerPluginClass.Name, "full_default");
        using var activity = JavaBridge.CurrentActivity;
        using var withActivity = new JavaObject(BannerPluginClass.Name, activity, new SilentListener());
        Assert.Equal("full_default", byName.Get<string>("origin"));
        // The plugin stored the class name of the activity it was given, so this shows that the
        // handle was turned back into its Java object.
        Assert.Equal("android.app.Activity", withActivity.Get<string>("origin"));
        Assert.Equal("android.app.Activity", byName.Call<string>("describe", activity));

        var e = Assert.Throws<JavaException>(() => new JavaObject(BannerPluginClass.Name, 1.5f));
        // The message spells argument types the Java way, here float for 1.5f.
        Assert.Equal("NoSuchMethodError: no constructor test.plugin.BannerPlugin(float)", e.Message);
    }

    [Fact]
    public void Unknown_classes_methods_and_fields_raise_catchable_Java_exceptions()
    {
        using var run = Start();
        var failures = new List<string>();
        // Gathers messages so that one ordered list checks all the calls. A call that does not
        // throw leaves the list short, and an exception of another type escapes and fails the
        // test.
        void Catch(Action call)
        {
            try { call(); }
            catch (JavaException e) { failures.Add(e.Message); }
        }

        Catch(() => new JavaClass("mygame.plugin.Missing"));
        Catch(() => new JavaObject("mygame.plugin.Missing", 1));
        using var type = new JavaClass(BannerPluginClass.Name);
        using var plugin = new JavaObject(BannerPluginClass.Name);
        Catch(() => type.CallStatic("nope", "x"));
        Catch(() => plugin.Call("nope"));
        // Field lookup fails by name, before the asked type matters.
        Catch(() => type.GetStatic<int>("MISSING"));
        Catch(() => plugin.Get<string>("missing"));

        Assert.Equal(
            [
                "ClassNotFoundException: mygame.plugin.Missing",
                "ClassNotFoundException: mygame.plugin.Missing",
                "NoSuchMethodError: static test.plugin.BannerPlugin.nope(java.lang.String)",
                "NoSuchMethodError: test.plugin.BannerPlugin.nope()",
                "NoSuchFieldError: static test.plugin.BannerPlugin.MISSING",
                "NoSuchFieldError: test.plugin.BannerPlugin.missing",
            ],
            failures);
    }

    [Fact]
    public void Failures_raised_on_the_Java_side_reach_the_caller_as_Java_exceptions()
    {
        using var run = Start();
        using var plugin = new JavaObject(BannerPluginClass.Name);
        // A JavaException thrown by the plugin keeps its message unchanged.
        Assert.Equal("java.lang.IllegalStateException: not initialised", Assert.Throws<JavaException>(() => plugin.Call("fail")).Message);
        var crash = Assert.Throws<JavaException>(() => plugin.Call("crash"));
        Assert.Equal("java.lang.RuntimeException: plugin bug", crash.Message);
        // Other .NET exceptions are reported as java.lang.RuntimeException with the first one kept
        // inside, so its type can still be inspected.
        Assert.IsType<InvalidOperationException>(crash.InnerException);
    }

    [Fact]
    public void Typed_results_widen_and_narrow_numbers_that_fit()
    {
        using var run = Start();
        using var plugin = new JavaObject(BannerPluginClass.Name);
        Assert.Equal(42L, plugin.Call<long>("smallInt"));
        Assert.Equal(42.0, plugin.Call<double>("smallInt"));
        // Narrowing goes by value and not by type: the long 12 fits an int, while bigLong fails in
        // the conversions below.
        Assert.Equal(12, plugin.Call<int>("smallLong"));
        Assert.Equal(0.5f, plugin.Call<float>("half"));
        Assert.Null(plugin.Call<string>("nothing"));
        // A nullable int can take the Java null; a plain int raises NullPointerException instead.
        Assert.Null(plugin.Call<int?>("nothing"));
        // Statics can be reached through an instance handle too, though VERSION and sum live on
        // the class object.
        Assert.Equal(7, plugin.GetStatic<int>("VERSION"));
        Assert.Equal("int 3", plugin.CallStatic<string>("sum", 1, 2));
        using var self = plugin.Call<JavaObject>("self");
        Assert.Equal(BannerPluginClass.Name, self.ClassName);
    }

    /// <summary>
    /// The plugin is a parameter of each call because the rows are built outside the test, before
    /// its world and handle exist. The first text only labels a failing row. A void or null result
    /// asked for as a value type is a NullPointerException; a value of the wrong kind or size is a
    /// ClassCastException.
    /// </summary>
    public static TheoryData<string, Func<JavaObject, object?>, string> BadConversions => new()
    {
        { "too big for int", p => p.Call<int>("bigLong"), "java.lang.ClassCastException" },
        { "fraction to int", p => p.Call<int>("half"), "java.lang.ClassCastException" },
        { "text to int", p => p.Get<int>("origin"), "java.lang.ClassCastException" },
        { "number to text", p => p.Call<string>("smallInt"), "java.lang.ClassCastException" },
        { "int to bool", p => p.Call<bool>("smallInt"), "java.lang.ClassCastException" },
        { "void to bool", p => p.Call<bool>("hide"), "java.lang.NullPointerException" },
        { "null to int", p => p.Call<int>("nothing"), "java.lang.NullPointerException" },
        { "object to text", p => p.Call<string>("self"), "java.lang.ClassCastException" },
    };

    [Theory]
    [MemberData(nameof(BadConversions))]
    public void Results_that_cannot_become_the_asked_type_fail(string why, Func<JavaObject, object?> call, string failure)
    {
        using var run = Start();
        using var plugin = new JavaObject(BannerPluginClass.Name);
        var e = Assert.Throws<JavaException>(() => call(plugin));
        Assert.True(e.Message.StartsWith(failure, StringComparison.Ordinal), $"{why}: {e.Message}");
    }

    [Fact]
    public void Released_handles_refuse_every_use_and_are_counted_out()
    {
        using var run = Start();
        var registry = JavaRuntime.Current;
        // Counting from here keeps handles that the world itself may hold out of the sums.
        var before = registry.OpenHandles;
        var plugin = new JavaObject(BannerPluginClass.Name);
        var other = plugin.Call<JavaObject>("self");
        var type = new JavaClass(BannerPluginClass.Name);
        // Three handles although there are two Java things: "self" returns the same plugin object,
        // but under a handle of its own.
        Assert.Equal(before + 3, registry.OpenHandles);

        plugin.Dispose();
        // A second Dispose must do nothing; if it counted down again, the final count would fall
        // below the starting one.
        plugin.Dispose();
        type.Dispose();
        Assert.Throws<ObjectDisposedException>(() => plugin.Call<string>("showBanner", "x"));
        Assert.Throws<ObjectDisposedException>(() => plugin.CallStatic<string>("sum", 1, 2));
        Assert.Throws<ObjectDisposedException>(() => type.GetStatic<int>("VERSION"));
        // The handle called on is still open here; it is the released argument that is refused.
        Assert.Throws<ObjectDisposedException>(() => other.Call<string>("describe", plugin));
        // Releasing one handle leaves the object usable through the other.
        Assert.Equal("placement x", other.Call<string>("showBanner", "x"));
        other.Dispose();
        Assert.Equal(before, registry.OpenHandles);
    }

    [Fact]
    public void The_current_activity_comes_from_the_player_class_and_can_be_replaced_by_the_platform()
    {
        using var run = Start();
        using (var player = new JavaClass(JavaBridge.PlayerClassName))
        using (var activity = player.GetStatic<JavaObject>("currentActivity"))
            Assert.Equal("android.app.Activity", activity.ClassName);

        // The plain plugin object is set on the runtime, and its origin of "activity" shows that
        // the bridge now hands out this one.
        JavaRuntime.Current.CurrentActivity = new BannerPlugin("activity");
        using var replaced = JavaBridge.CurrentActivity;
        Assert.Equal("activity", replaced.Get<string>("origin"));
    }

    [Fact]
    public void Each_world_has_its_own_Java_side()
    {
        using (Start())
            Assert.True(JavaRuntime.Current.IsRegistered(BannerPluginClass.Name));
        // The first world is closed by now, and this one is made without Start, so nothing has
        // registered the banner class in it. The player class is there all the same, as a new
        // world brings it along.
        using var fresh = new HeadlessRunner();
        Assert.Throws<JavaException>(() => new JavaClass(BannerPluginClass.Name));
        Assert.True(JavaRuntime.Current.IsRegistered(JavaBridge.PlayerClassName));
    }

    sealed class SilentListener() : JavaProxy("test.plugin.IFBanner");
}
