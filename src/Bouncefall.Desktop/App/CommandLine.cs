/*
 * Parse walks the arguments once and gives Apply a ValueReader for each option, through which
 * Apply takes the value, checks it and replaces the options with a changed copy. The reader's
 * Index tells the loop how far it got, so a value taken from the next argument is not read again
 * as an option. Rules between options wait for CheckCombination after the loop, which makes their
 * order on the command line irrelevant. The first problem ends the parse and comes back as text in
 * Result.
 */
using System.Globalization;

namespace Bouncefall.Desktop;

/// <summary>
/// Turns the arguments into <see cref="DesktopOptions"/>. Each option is one case of <see cref="Apply"/>;
/// values follow as the next argument or after '=' ("--seed 7", "--seed=7"). A later repeat wins.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// This is plain text, not interpolated: the range of --extra-balls and the form of --now are
    /// typed out here and must be changed together with MaxExtraBalls and NowFormat.
    /// </summary>
    public const string Usage =
        """
        Usage: Bouncefall.Desktop [options]

          --data-dir DIR          folder for the save database and the logs
                                  (default: the platform's user data folder); one game at a
                                  time: a start on a folder in use exits 5
          --resources DIR         folder of the game's resources
                                  (default: $BOUNCEFALL_RESOURCES, else Resources/ beside the executable)
          --seed N                seed of the game's randomness (an integer from 0 up)
          --quit-after SECONDS    quit cleanly after this much real time
          --screenshot FILE       write a PNG of the last frame to FILE just before quitting
          --validate-levels       check every level file under the resources folder without opening
                                  a window; exit 1 at the first bad one, 0 when all are good
          --level N               start straight in level N instead of the lobby; exit 3 if the game
                                  has no level N
          --autoplay              with --level: the bot plays the level (on fixed frame steps; --quit-after
                                  then counts the game's own seconds)
          --headless              with --level and --report: play the level without a window, one shot each
                                  time it is ready, from --shots or --autoplay; exit 3 if the level is bad
          --shots A1,A2,...       shot angles in degrees from straight up (negative to the left)
          --report FILE           where --headless writes its JSON report
          --extra-balls N         with --level: play with N permanent extra balls per shot (0 to 1000), as a
                                  player who has cleared many levels has (in the window the save keeps them)
          --frame-stats FILE      at exit, write a JSON summary of the window's frame times, allocations
                                  and balls in flight to FILE (F3 shows the same figures live)
          --msaa on|off           4x multisampling of the window's edges (default: off; it doubles the
                                  drawing cost of a software renderer)
          --language XX           two-letter language code in place of the system's (en, ko, ja, ...)
          --country XX            two-letter country code in place of the system's (US, KR, DE, ...)
          --offline               play as if no network were up (no advert loads)
          --no-ads                no advert ever loads
          --cloud-dir DIR         folder of the cloud copy of the progress, for example one synced
                                  between computers (default: cloud/ in the data folder)
          --now YYYY-MM-DDTHH:MM:SS
                                  the game's clock starts at this local time and runs on from there
          --export-progress FILE  write the progress that a cloud save carries, from the save in the data
                                  folder, to FILE, then exit
          --import-progress FILE  apply FILE to the save in the data folder as a cloud load would (the
                                  settings and this computer's dates stay), save, then exit; exit 4 and
                                  leave the save as it was if FILE does not read
          --help                  show this text
        """;

    /// <summary>The one form --now accepts: a local time to the second, as in 2026-12-31T23:59:30.</summary>
    public const string NowFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>
    /// Most extra balls per shot: many times what any player earns, while a shot stays minutes long at most and its
    /// ball count, which adds this to the skin's, the items' and the pickups' balls, far from overflowing.
    /// </summary>
    public const int MaxExtraBalls = 1000;

    /// <summary>
    /// The span --now takes: the game's clock runs on from the given time and does day arithmetic around it, which
    /// must not leave the calendar.
    /// </summary>
    public static readonly DateTime EarliestNow = new(1970, 1, 1, 0, 0, 0);
    /// <summary>
    /// Leaves the whole year 9999 as room above the latest start.
    /// </summary>
    public static readonly DateTime LatestNow = new(9998, 12, 31, 23, 59, 59);

    /// <summary>The options, or the reason the arguments make no sense.</summary>
    public readonly record struct Result(DesktopOptions? Options, string? Error)
    {
        /// <summary>
        /// Parse sets exactly one of Options and Error, so after Parse a false value here means
        /// Options is not null.
        /// </summary>
        public bool IsError => Error != null;
    }

    public static Result Parse(IReadOnlyList<string> args)
    {
        // A null list is a mistake of the calling code and throws, unlike bad arguments, which are
        // returned as an error text.
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Only -h may have a single dash. A leftover value also ends here: in "--seed=7 8" the
            // 8 is unexpected.
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
                return Fail($"unexpected argument '{arg}'");

            string name = arg;
            string? inlineValue = null;
            // Only the first '=' splits, so "--report=a=b.json" gives the value "a=b.json".
            // "--seed=" gives an empty value rather than null, which the reader reports
            // differently from a missing one.
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            var reader = new ValueReader(args, i, name, inlineValue);
            // The reader is a mutable struct, so it goes by ref; passed by value, its advance of
            // Index would be lost with the copy.
            string? error = Apply(ref options, name, ref reader);
            if (error != null)
                return Fail(error);
            // Index is still i for a flag or an inline value, and i + 1 when the next argument was
            // taken. For "--seed 7 --offline" it goes from 0 to 1, and the loop's own increment
            // then lands on --offline at 2.
            i = reader.Index;
        }
        string? conflict = CheckCombination(options);
        return conflict == null ? new Result(options, null) : Fail(conflict);
    }

    /// <summary>
    /// Returns the text of the first rule broken, or null. An option that was not given is null or
    /// false, which is how the rules tell whether it was used.
    /// </summary>
    private static string? CheckCombination(DesktopOptions o)
    {
        if (o.ExportProgress != null && o.ImportProgress != null)
            return "--export-progress and --import-progress cannot be combined";
        if ((o.ExportProgress != null || o.ImportProgress != null) && (o.Headless || o.Level != null || o.ValidateLevels))
            return "--export-progress and --import-progress run on their own, without --level, --headless or --validate-levels";
        if (o.Autoplay && o.Level == null)
            return "--autoplay needs --level";
        if (o.Shots != null && !o.Headless)
            return "--shots needs --headless";
        if (o.Report != null && !o.Headless)
            return "--report needs --headless";
        if (o.ExtraBalls != null && o.Level == null)
            return "--extra-balls needs --level";
        // Multisampling is compared with null, not with true, so an explicit "--msaa off" is
        // refused here as well.
        if ((o.FrameStats != null || o.Multisampling != null) && (o.Headless || o.ValidateLevels || o.ExportProgress != null || o.ImportProgress != null))
            return "--frame-stats and --msaa are for the window, not with --headless, --validate-levels, --export-progress or --import-progress";
        // The rules below concern --headless only; a new rule for other modes has to go above this
        // return.
        if (!o.Headless)
            return null;
        if (o.Level == null || o.Report == null)
            return "--headless needs --level and --report";
        // Equal sides mean both or neither were given. With only --shots it is true against false
        // and passes; with both it is true against true, with neither false against false, and
        // both of those fail.
        if ((o.Shots != null) == o.Autoplay)
            return "--headless needs exactly one of --shots and --autoplay";
        return null;
    }

    /// <summary>Applies one option; the error text, or null when it was fine.</summary>
    private static string? Apply(ref DesktopOptions options, string name, ref ValueReader reader)
    {
        // Names match exactly and with case, so "--Seed" is unknown. Each case returns its error
        // before it assigns, which leaves the options unchanged on failure.
        switch (name)
        {
            case "--help":
            case "-h":
                // A flag has to refuse an inline value itself; otherwise "--validate-levels=no"
                // would switch the check on and the "no" would go unnoticed.
                if (reader.HasInlineValue)
                    return $"{name} takes no value";
                options = options with { ShowHelp = true };
                return null;

            case "--validate-levels":
                if (reader.HasInlineValue)
                    return $"{name} takes no value";
                options = options with { ValidateLevels = true };
                return null;

            case "--data-dir":
            {
                // Only a missing or empty value is refused here; whether the folder exists is not
                // looked at during parsing.
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { DataDir = value };
                return null;
            }

            case "--resources":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { ResourcesDir = value };
                return null;
            }

            case "--seed":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // NumberStyles.None takes digits only: no sign, spaces or separators. A number too
                // large for ulong fails instead of wrapping. The reader does pass on "-5", so the
                // user sees this message and not "needs a value".
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                    return $"--seed needs a whole number from 0 up, not '{value}'";
                options = options with { Seed = seed };
                return null;
            }

            case "--quit-after":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // "1.5" and "0" pass; "-1", "1e3" and "1,5" do not. The finite check is needed
                // because the parser accepts the words "NaN" and "Infinity" whatever the styles,
                // and turns a number too large for double into infinity.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds))
                    return $"--quit-after needs a number of seconds from 0 up, not '{value}'";
                options = options with { QuitAfter = seconds };
                return null;
            }

            case "--language":
            case "--country":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // Checks the form only: "e1" and "eng" fail, while two letters that name no
                // language or country pass.
                if (value.Length != 2 || !char.IsAsciiLetter(value[0]) || !char.IsAsciiLetter(value[1]))
                    return $"{name} needs a two-letter code, not '{value}'";
                // "EN" is stored as "en" and "us" as "US". The invariant conversions keep this the
                // same under every system culture; Turkish rules, for example, would change the
                // letter i.
                options = name == "--language" ? options with { Language = value.ToLowerInvariant() } : options with { Country = value.ToUpperInvariant() };
                return null;
            }

            case "--offline":
            case "--no-ads":
                if (reader.HasInlineValue)
                    return $"{name} takes no value";
                // The second branch takes whatever is not --offline, so a further label on this
                // case would silently set NoAds. The other cases that share two names work the
                // same way.
                options = name == "--offline" ? options with { Offline = true } : options with { NoAds = true };
                return null;

            case "--now":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // The form must match to the character: a space in place of the T, a missing
                // second or a one-digit month fails. No time zone conversion takes place, so the
                // value keeps the digits typed.
                if (!DateTime.TryParseExact(value, NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime now))
                    return $"--now needs a local time as YYYY-MM-DDTHH:MM:SS, not '{value}'";
                // Both ends are allowed, so 1970-01-01T00:00:00 itself passes.
                if (now < EarliestNow || now > LatestNow)
                    return $"--now needs a time from {EarliestNow.ToString(NowFormat, CultureInfo.InvariantCulture)} to {LatestNow.ToString(NowFormat, CultureInfo.InvariantCulture)}, not '{value}'";
                options = options with { Now = now };
                return null;
            }

            case "--cloud-dir":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { CloudDir = value };
                return null;
            }

            case "--autoplay":
            case "--headless":
                if (reader.HasInlineValue)
                    return $"{name} takes no value";
                options = name == "--autoplay" ? options with { Autoplay = true } : options with { Headless = true };
                return null;

            case "--level":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // Zero parses as digits and so needs its own check; a sign or a number beyond int
                // already fails the parse. Whether the game has such a level is not known here.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
                    return $"--level needs a level number from 1 up, not '{value}'";
                options = options with { Level = level };
                return null;
            }

            case "--shots":
            {
                // The sign-tolerant form matters for a list such as "-.5,10", where the minus is
                // not followed by a digit and plain TryTake would report a missing value.
                if (!reader.TryTakeAllowingSign(out string value, out string? error))
                    return error;
                var angles = new List<float>();
                foreach (var part in value.Split(','))
                {
                    // One bad part refuses the whole list, including the empty part in "10,,20".
                    // The limits are exclusive: 89.9 passes and 90 does not. NaN needs the finite
                    // check, since comparing it with 90 is false.
                    if (!float.TryParse(part, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float angle)
                        || !float.IsFinite(angle) || MathF.Abs(angle) >= 90f)
                        return $"--shots needs angles between -90 and 90 degrees, not '{part}'";
                    angles.Add(angle);
                }
                // A repeated --shots replaces the earlier list and does not extend it. The list
                // has at least one angle, because Split returns at least one part and an empty
                // part fails above.
                options = options with { Shots = angles };
                return null;
            }

            case "--extra-balls":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                // Only the upper limit needs a check, as a minus sign already fails the parse. 0
                // is valid and differs from not giving the option: it still requires --level.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int balls) || balls > MaxExtraBalls)
                    return $"--extra-balls needs a number of balls from 0 to {MaxExtraBalls}, not '{value}'";
                options = options with { ExtraBalls = balls };
                return null;
            }

            case "--report":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { Report = value };
                return null;
            }

            case "--export-progress":
            case "--import-progress":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = name == "--export-progress" ? options with { ExportProgress = value } : options with { ImportProgress = value };
                return null;
            }

            case "--frame-stats":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { FrameStats = value };
                return null;
            }

            case "--msaa":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                if (value != "on" && value != "off")
                    return $"--msaa needs on or off, not '{value}'";
                // The setting has three states: null when not given, otherwise true or false.
                options = options with { Multisampling = value == "on" };
                return null;
            }

            case "--screenshot":
            {
                if (!reader.TryTake(out string value, out string? error))
                    return error;
                options = options with { Screenshot = value };
                return null;
            }

            default:
                // The name comes without its inline value, so "--foo=3" is reported as '--foo'.
                return $"unknown option '{name}'";
        }
    }

    /// <summary>
    /// Options parsed before the error are dropped, so a caller cannot go on with half of them.
    /// </summary>
    private static Result Fail(string error) => new(null, error);

    /// <summary>Takes an option's value from after its '=' or from the next argument.</summary>
    private struct ValueReader(IReadOnlyList<string> args, int index, string name, string? inlineValue)
    {
        /// <summary>
        /// Starts at the option's own position and moves by one only when TryTake uses the next
        /// argument.
        /// </summary>
        public int Index { get; private set; } = index;

        /// <summary>
        /// Tests for null, not for length, so "--help=" counts as having a value and is refused.
        /// </summary>
        public readonly bool HasInlineValue => inlineValue != null;

        public bool TryTake(out string value, out string? error) => TryTake(out value, out error, false);

        /// <summary>As TryTake, for values that may start with a minus sign ("-20,15").</summary>
        public bool TryTakeAllowingSign(out string value, out string? error) => TryTake(out value, out error, true);

        private bool TryTake(out string value, out string? error, bool allowSign)
        {
            // An inline value skips the tests below, so "--report=--x" yields "--x". The next
            // argument must not start with "--"; unless signs are allowed, a single leading dash
            // is accepted only when alone or before a digit. So "--seed -5" takes "-5", while
            // "--report -h" leaves "-h" alone and reports a missing value.
            string? taken = inlineValue;
            // An option where a value should be means the value was forgotten.
            if (taken == null && Index + 1 < args.Count && !args[Index + 1].StartsWith("--", StringComparison.Ordinal)
                && (allowSign || !args[Index + 1].StartsWith('-') || args[Index + 1].Length == 1 || char.IsDigit(args[Index + 1][1])))
            {
                Index++;
                taken = args[Index];
            }
            // On failure the value is an empty string, never null, and callers must go by the
            // returned bool. Nothing taken and an empty text taken get different messages.
            value = taken ?? "";
            error = taken == null ? $"{name} needs a value"
                : taken.Length == 0 ? $"{name} needs a non-empty value"
                : null;
            return error == null;
        }
    }
}
