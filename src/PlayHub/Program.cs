/*
 * Parses the arguments, then runs the host, whose result becomes the exit code.
 */
namespace PlayHub;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        // Null options end here with 2, before any host is built.
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        return new DesktopHost(options).Run();
    }
}
