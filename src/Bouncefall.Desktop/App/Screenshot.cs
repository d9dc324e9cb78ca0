using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>Writes what the window shows as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Call after drawing and before raylib ends the frame: the back buffer still holds the finished frame then.
    /// The file is PNG whatever its name says; false (and an error logged) if it could not be written.
    /// </summary>
    public static unsafe bool Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                ErrorLog.Error($"Screenshot {file} could not be encoded");
                return false;
            }
            try
            {
                string full = Path.GetFullPath(file);
                string? folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException
                                           or NotSupportedException)
            {
                ErrorLog.Error($"Screenshot {file} could not be written: {ex.Message}");
                return false;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
