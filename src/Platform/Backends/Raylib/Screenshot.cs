using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Writes the frame being drawn (before it is shown) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>False, with an error in the log, when the file could not be written.</summary>
    public static bool Write(string path, Logger log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is string folder)
                Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            var ok = Rl.ExportImage(image, full);
            Rl.UnloadImage(image);
            if (ok)
                log.Write(LogType.Log, $"Screenshot written to {full}");
            else
                log.Write(LogType.Error, $"Could not write the screenshot to {full}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write(LogType.Error, $"Could not write the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
