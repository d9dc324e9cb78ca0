using Bouncefall.Desktop;

const int ExitUsage = 2;

var parsed = CommandLine.Parse(args);
if (parsed.IsError)
{
    Console.Error.WriteLine($"Bouncefall: {parsed.Error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return ExitUsage;
}
var options = parsed.Options!;
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.ValidateLevels)
    return DesktopApp.ValidateLevels(options, Console.Out);
if (options.ExportProgress != null || options.ImportProgress != null)
    return DesktopApp.TransferProgress(options, Console.Out);
if (options.Headless)
    return DesktopApp.RunHeadless(options, Console.Out);
return DesktopApp.Run(options);
