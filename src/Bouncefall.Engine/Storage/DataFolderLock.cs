namespace Bouncefall.Engine;

/// <summary>
/// One running game per data folder: an exclusive OS lock on a file in the folder, held while this object lives.
/// The OS lets go of it when the process ends however it ends, so a killed game leaves nothing that blocks the next.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream m_file;

    private DataFolderLock(FileStream file) => m_file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null while another holder has it. Anything else that stops the
    /// file from opening (no such folder, no permission) is thrown: that is not another game.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            // the file stays behind on release: deleting it would let a newcomer lock a name that no longer exists
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            // a sharing violation is a bare IOException; missing folders and bad paths have their own types
            return null;
        }
    }

    public void Dispose() => m_file.Dispose();
}
