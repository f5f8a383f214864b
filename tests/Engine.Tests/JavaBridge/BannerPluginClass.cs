/*
 * Gives the bridge tests a Java-side plugin written in C#: the class object carries constructors,
 * as New overloads, and statics, while BannerPlugin carries instance methods and the origin field.
 * The tests reach these members by name strings, so a rename or a changed parameter type breaks
 * them without a compile error. Overloads return differing texts, which show the one that ran.
 */
namespace Engine.Tests.JavaBridgeTests;

/// <summary>A small Java class for the bridge tests: overloaded constructors, statics and instance methods.</summary>
public sealed class BannerPluginClass : JavaClassImpl
{
    public const string Name = "test.plugin.BannerPlugin";

    public int VERSION => 7;

    public JavaInstanceImpl New() => new BannerPlugin("none");

    public JavaInstanceImpl New(string placement) => new BannerPlugin(placement);

    /// <summary>
    /// Keeping the activity's class name as origin lets a test see that the activity arrived as
    /// itself.
    /// </summary>
    public JavaInstanceImpl New(JavaInstanceImpl activity, JavaProxy listener) => new BannerPlugin(activity.ClassName);

    public string sum(int a, int b) => $"int {a + b}";

    public string sum(long a, long b) => $"long {a + b}";
}

/// <summary>The instances of <see cref="BannerPluginClass"/>.</summary>
public sealed class BannerPlugin : JavaInstanceImpl
{
    public BannerPlugin(string origin)
        : base(BannerPluginClass.Name)
    {
        this.origin = origin;
    }

    public string origin { get; }

    public string showBanner(int pos, int width) => $"pos {pos} width {width}";

    public string showBanner(string placement) => $"placement {placement}";

    public string showBanner(string placement, int pos, int width, int orien, bool iPad, float dxCenter) =>
        $"full {placement} {pos} {width} {orien} {iPad} {dxCenter}";

    public int smallInt() => 42;

    /// <summary>
    /// Above int.MaxValue (2,147,483,647), so reading it as int must fail, while the 12 below fits.
    /// </summary>
    public long bigLong() => 5_000_000_000L;

    public long smallLong() => 12L;

    public string? nothing() => null;

    public double half() => 0.5;

    public BannerPlugin self() => this;

    public string describe(JavaInstanceImpl other) => other.ClassName;

    public void hide()
    {
    }

    public void fail() => throw new JavaException("java.lang.IllegalStateException: not initialised");

    /// <summary>
    /// Not a JavaException, so the caller sees it wrapped, unlike the one from fail.
    /// </summary>
    public void crash() => throw new InvalidOperationException("plugin bug");
}
