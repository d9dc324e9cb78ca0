using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

public sealed class CommandLineTests
{
    // Arguments as one space-separated line, and the options they give ("-" for none set).
    [Theory]
    [InlineData("", "-")]
    [InlineData("--data-dir /tmp/d --resources res", "data=/tmp/d res=res")]
    [InlineData("--seed 0", "seed=0")]
    [InlineData("--seed=18446744073709551615", "seed=18446744073709551615")]
    [InlineData("--quit-after 2.5 --screenshot out/shot.png", "quit=2.5 shot=out/shot.png")]
    [InlineData("--quit-after 0", "quit=0")]
    [InlineData("--seed 1 --seed 2", "seed=2")]
    [InlineData("--help", "help")]
    [InlineData("-h --seed 3", "seed=3 help")]
    [InlineData("--validate-levels --resources res", "res=res validate")]
    public void ParsesOptions(string line, string expected)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.Null(result.Error);
        Assert.Equal(expected, Describe(result.Options!));
    }

    [Theory]
    [InlineData("--level 3", "unknown option '--level'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed=", "--seed needs a non-empty value")]
    [InlineData("--data-dir --seed 1", "--data-dir needs a value")]
    [InlineData("--seed -1", "--seed needs a whole number from 0 up, not '-1'")]
    [InlineData("--seed 1e3", "--seed needs a whole number from 0 up, not '1e3'")]
    [InlineData("--seed 18446744073709551616", "--seed needs a whole number from 0 up, not '18446744073709551616'")]
    [InlineData("--quit-after -2", "--quit-after needs a number of seconds from 0 up, not '-2'")]
    [InlineData("--quit-after soon", "--quit-after needs a number of seconds from 0 up, not 'soon'")]
    [InlineData("--quit-after 1,5", "--quit-after needs a number of seconds from 0 up, not '1,5'")]
    [InlineData("--help=yes", "--help takes no value")]
    [InlineData("--validate-levels=all", "--validate-levels takes no value")]
    public void RejectsBadArguments(string line, string error)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.True(result.IsError);
        Assert.Equal(error, result.Error);
        Assert.Null(result.Options);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Describe(DesktopOptions o)
    {
        var parts = new List<string>();
        if (o.DataDir != null) parts.Add("data=" + o.DataDir);
        if (o.ResourcesDir != null) parts.Add("res=" + o.ResourcesDir);
        if (o.Seed != null) parts.Add("seed=" + o.Seed);
        if (o.QuitAfter != null) parts.Add("quit=" + o.QuitAfter.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (o.Screenshot != null) parts.Add("shot=" + o.Screenshot);
        if (o.ShowHelp) parts.Add("help");
        if (o.ValidateLevels) parts.Add("validate");
        return parts.Count == 0 ? "-" : string.Join(' ', parts);
    }
}
