using System.Globalization;
using SoapWorkshop;
using SoapWorkshop.Engine;

var options = HostOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"SoapWorkshop: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}

return HeadlessHost.Run(options);
