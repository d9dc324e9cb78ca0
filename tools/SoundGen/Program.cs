using SoundGen;

// SoundGen FOLDER          writes every sound into FOLDER
// SoundGen --check FOLDER  makes them again in memory and checks the files in FOLDER against them
bool check = args.Length == 2 && args[0] == "--check";
if (!(check || args.Length == 1) || args[^1].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: SoundGen [--check] FOLDER   (e.g. src/Bouncefall/Resources/Sounds)");
    return 2;
}
string folder = args[^1];
var made = SoundCatalog.MakeAll();
if (check)
    return SoundCheck.Run(folder, made);

Directory.CreateDirectory(folder);
foreach (var (name, bytes) in made.OrderBy(x => x.Key, StringComparer.Ordinal))
    File.WriteAllBytes(Path.Combine(folder, SoundCatalog.FileName(name)), bytes);
Console.WriteLine($"wrote {made.Count} sounds ({made.Values.Sum(b => (long)b.Length) / 1024} KB) to {folder}");
return 0;
