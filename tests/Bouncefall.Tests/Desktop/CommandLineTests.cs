/*
 * Runs command lines through CommandLine.Parse and checks both outcomes: the options read from a
 * good line and the exact message for a refused one. Each case is a single string that Split cuts
 * into arguments. For a good line, Describe turns the parsed DesktopOptions back into short text,
 * so one string comparison covers every option it prints. Paths in the cases are compared only as
 * text, and the cases share no state.
 */
using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

/// <summary>
/// The two theories hold the two halves of one rule: a good line gives Options and a null Error, a
/// bad line gives an Error and null Options.
/// </summary>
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
    [InlineData("--level 12 --autoplay", "level=12 autoplay")]
    [InlineData("--headless --level 3 --shots -20,15.5,0 --report r.json", "level=3 headless shots=-20|15.5|0 report=r.json")]
    [InlineData("--headless --level 3 --autoplay --report r.json --seed 9", "seed=9 level=3 autoplay headless report=r.json")]
    [InlineData("--headless --level 3 --autoplay --report r.json --extra-balls 12", "level=3 autoplay headless report=r.json extra=12")]
    [InlineData("--headless --level 3 --autoplay --report r.json --extra-balls 1000", "level=3 autoplay headless report=r.json extra=1000")]
    [InlineData("--now 9998-12-31T23:59:59", "now=9998-12-31T23:59:59")]
    [InlineData("--now 2026-12-31T23:59:30", "now=2026-12-31T23:59:30")]
    [InlineData("--now=2026-03-29T02:30:00 --seed 4", "seed=4 now=2026-03-29T02:30:00")]
    [InlineData("--data-dir d --export-progress out/progress.bin", "data=d export=out/progress.bin")]
    [InlineData("--import-progress=progress.bin", "import=progress.bin")]
    [InlineData("--level 900 --autoplay --extra-balls 250 --frame-stats out/frames.json", "level=900 autoplay extra=250 frames=out/frames.json")]
    [InlineData("--msaa on", "msaa=True")]
    [InlineData("--msaa=off --msaa on --msaa off", "msaa=False")]
    public void ParsesOptions(string line, string expected)
    {
        // Both spellings, "--seed 0" and "--seed=1844...", must end in the same option. A repeated
        // option keeps its last value, so "--seed 1 --seed 2" gives "seed=2".
        var result = CommandLine.Parse(Split(line));

        // Checked before Options is used, so a line refused by mistake fails with its message
        // instead of a null reference inside Describe.
        Assert.Null(result.Error);
        // The expected text follows the order of Describe, not the order typed: "-h --seed 3" is
        // expected as "seed=3 help".
        Assert.Equal(expected, Describe(result.Options!));
    }

    /// <summary>
    /// The whole message is compared, so a row also fixes which rule answers. A badly formed --now
    /// gets the message about the format, while the well-formed 9999-12-31T23:59:59 gets the one
    /// about the range. In "--data-dir --seed 1" the next option is not swallowed as a value, yet
    /// in "--seed -1" the "-1" is taken as the value and then refused. Numbers too large for their
    /// type, such as 18446744073709551616 (one above the largest 64-bit unsigned value) or 1e400,
    /// must give a message too, not an exception.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level needs a level number from 1 up, not '0'")]
    [InlineData("--autoplay", "--autoplay needs --level")]
    [InlineData("--headless --level 3 --report r.json", "--headless needs exactly one of --shots and --autoplay")]
    [InlineData("--headless --level 3 --shots 10 --autoplay --report r.json", "--headless needs exactly one of --shots and --autoplay")]
    [InlineData("--headless --shots 10 --report r.json", "--headless needs --level and --report")]
    [InlineData("--level 2 --shots 10", "--shots needs --headless")]
    [InlineData("--headless --level 3 --shots 10,95 --report r", "--shots needs angles between -90 and 90 degrees, not '95'")]
    [InlineData("--extra-balls 5", "--extra-balls needs --level")]
    [InlineData("--headless --level 3 --autoplay --report r --extra-balls=many", "--extra-balls needs a number of balls from 0 to 1000, not 'many'")]
    [InlineData("--headless --level 3 --autoplay --report r --extra-balls 1001", "--extra-balls needs a number of balls from 0 to 1000, not '1001'")]
    [InlineData("--headless --level 3 --autoplay --report r --extra-balls 2147483647", "--extra-balls needs a number of balls from 0 to 1000, not '2147483647'")]
    [InlineData("--headless --level 3 --autoplay --report r --extra-balls 99999999999", "--extra-balls needs a number of balls from 0 to 1000, not '99999999999'")]
    [InlineData("--level 2147483648", "--level needs a level number from 1 up, not '2147483648'")]
    [InlineData("--now 9999-12-31T23:59:59", "--now needs a time from 1970-01-01T00:00:00 to 9998-12-31T23:59:59, not '9999-12-31T23:59:59'")]
    [InlineData("--now 0001-01-01T00:00:00", "--now needs a time from 1970-01-01T00:00:00 to 9998-12-31T23:59:59, not '0001-01-01T00:00:00'")]
    [InlineData("--quit-after 1e400", "--quit-after needs a number of seconds from 0 up, not '1e400'")]
    [InlineData("--msaa 4", "--msaa needs on or off, not '4'")]
    [InlineData("--frame-stats", "--frame-stats needs a value")]
    [InlineData("--headless --level 3 --autoplay --report r --frame-stats f.json", "--frame-stats and --msaa are for the window, not with --headless, --validate-levels, --export-progress or --import-progress")]
    [InlineData("--validate-levels --msaa on", "--frame-stats and --msaa are for the window, not with --headless, --validate-levels, --export-progress or --import-progress")]
    [InlineData("--bogus", "unknown option '--bogus'")]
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
    [InlineData("--now", "--now needs a value")]
    [InlineData("--now 2026-12-31", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-12-31'")]
    [InlineData("--now 2026-12-31T23:59", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-12-31T23:59'")]
    [InlineData("--now 2026-12-31T23:59:30.5", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-12-31T23:59:30.5'")]
    [InlineData("--now 2026-12-31T23:59:30Z", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-12-31T23:59:30Z'")]
    [InlineData("--now 2026-02-30T10:00:00", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-02-30T10:00:00'")]
    [InlineData("--now 2026-12-31T24:00:00", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '2026-12-31T24:00:00'")]
    [InlineData("--now 31.12.2026T23:59:30", "--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '31.12.2026T23:59:30'")]
    [InlineData("--export-progress", "--export-progress needs a value")]
    [InlineData("--export-progress a --import-progress b", "--export-progress and --import-progress cannot be combined")]
    [InlineData("--import-progress b --level 3", "--export-progress and --import-progress run on their own, without --level, --headless or --validate-levels")]
    public void RejectsBadArguments(string line, string error)
    {
        // Parse has to return normally for every bad line, since an exception here would fail the
        // case before its message is compared.
        var result = CommandLine.Parse(Split(line));

        Assert.True(result.IsError);
        Assert.Equal(error, result.Error);
        // With no options returned, a caller cannot carry on with a half-read line.
        Assert.Null(result.Options);
    }

    /// <summary>
    /// Cuts at every space and knows no quotes, so a case cannot contain an argument with a space
    /// in it. Dropping empty entries makes the line "" an empty array; without that it would be one
    /// empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Lists only what is set: nullable options when they are not null, switches when they are
    /// true. An option set by mistake therefore adds a word and fails the row. A new option needs a
    /// line here, or no row can notice its value.
    /// </summary>
    private static string Describe(DesktopOptions o)
    {
        var parts = new List<string>();
        if (o.DataDir != null) parts.Add("data=" + o.DataDir);
        if (o.ResourcesDir != null) parts.Add("res=" + o.ResourcesDir);
        // Null marks an absent seed, so the valid seed 0 still shows as "seed=0".
        if (o.Seed != null) parts.Add("seed=" + o.Seed);
        // The invariant culture keeps the decimal point, so 2.5 reads "quit=2.5" even where the
        // system writes a decimal comma.
        if (o.QuitAfter != null) parts.Add("quit=" + o.QuitAfter.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (o.Screenshot != null) parts.Add("shot=" + o.Screenshot);
        if (o.ShowHelp) parts.Add("help");
        if (o.ValidateLevels) parts.Add("validate");
        if (o.Level != null) parts.Add("level=" + o.Level);
        if (o.Autoplay) parts.Add("autoplay");
        if (o.Headless) parts.Add("headless");
        // Joined with "|" instead of the comma typed, which shows that the list was split into
        // numbers: "-20,15.5,0" becomes "-20|15.5|0".
        if (o.Shots != null) parts.Add("shots=" + string.Join("|", o.Shots.Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        if (o.Report != null) parts.Add("report=" + o.Report);
        if (o.ExtraBalls != null) parts.Add("extra=" + o.ExtraBalls);
        // The quoted T is literal text, and the invariant culture keeps ":" as the separator and
        // the Gregorian calendar, so the time comes back in the form it was typed.
        if (o.Now != null) parts.Add("now=" + o.Now.Value.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        if (o.ExportProgress != null) parts.Add("export=" + o.ExportProgress);
        if (o.ImportProgress != null) parts.Add("import=" + o.ImportProgress);
        if (o.FrameStats != null) parts.Add("frames=" + o.FrameStats);
        // Three states are told apart: absent prints nothing, while on and off print as .NET
        // writes a bool, hence "True" and "False" with capitals in the rows.
        if (o.Multisampling != null) parts.Add("msaa=" + o.Multisampling);
        // The "-" makes "nothing set" a visible expectation, as in the row for the empty line.
        return parts.Count == 0 ? "-" : string.Join(' ', parts);
    }
}
