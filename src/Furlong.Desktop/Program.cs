/*
 * Parses the arguments, returning 2 if they are invalid, then runs Launcher.
 */
using Furlong.Desktop;
using Furlong.Engine.Hosting;

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (LaunchOptionsException e)
{
    Console.Error.WriteLine($"furlong: {e.Message}");
    return 2;
}

return Launcher.Run(options);
