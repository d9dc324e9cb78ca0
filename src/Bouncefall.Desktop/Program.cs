using Bouncefall.Desktop;

var parsed = CommandLine.Parse(args);
if (parsed.IsError)
{
    Console.Error.WriteLine($"Bouncefall: {parsed.Error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return DesktopApp.ExitUsage;
}
var options = parsed.Options!;
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
// before any work: a run must not fail at its end on what could be seen at its start
if (StartChecks.Find(options) is { } refusal)
{
    Console.Error.WriteLine($"Bouncefall: {refusal.Message}");
    return refusal.ExitCode;
}
if (options.ValidateLevels)
    return DesktopApp.ValidateLevels(options, Console.Out);
if (options.ExportProgress != null || options.ImportProgress != null)
    return DesktopApp.TransferProgress(options, Console.Out);
if (options.Headless)
    return DesktopApp.RunHeadless(options, Console.Out);
return DesktopApp.Run(options);
