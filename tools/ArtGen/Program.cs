/*
 * Picks the job from the command line: checking, a contact sheet or writing the pictures;
 * unmatched arguments print the usage and return 2.
 */
namespace ArtGen;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--check")
            return ArtCheck.Run(args[1]);
        if (args.Length == 4 && args[0] == "--sheet")
        {
            Console.WriteLine($"{ContactSheet.Write(args[1], args[2], args[3])} pictures on {args[3]}");
            return 0;
        }
        // A lone argument with a leading dash is refused, so a mistyped option never becomes an
        // output folder.
        if (args.Length == 1 && !args[0].StartsWith('-'))
        {
            int n = ArtWriter.WriteAll(args[0]);
            Console.WriteLine($"wrote {n} pictures under {args[0]}");
            return 0;
        }
        Console.Error.WriteLine("usage: ArtGen <resources-dir> | ArtGen --check <resources-dir> | ArtGen --sheet <resources-dir> <path-prefix> <out.png>");
        return 2;
    }
}
