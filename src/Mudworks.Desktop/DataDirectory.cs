namespace Mudworks.Desktop;

/// <summary>Checks, before anything is written, that the data directory can hold the save, the logs and screenshots.</summary>
public static class DataDirectory
{
    /// <summary>Creates the directory when missing; returns one line on what is wrong and what to do, or null.</summary>
    public static string? Prepare(string path)
    {
        var advice = "; pass --data-dir with a folder you can write to.";
        if (File.Exists(path))
            return $"The data directory {path} is a file, not a folder" + advice;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data directory {path} cannot be created ({e.Message})" + advice;
        }

        if (!CanWriteIn(path))
            return $"The data directory {path} is read-only" + advice;
        var save = Path.Combine(path, Engine.SqlitePreferenceStore.FileName);
        if (Directory.Exists(save))
            return $"The save {save} is a folder, not a file: move it away, or pass --data-dir with another folder.";
        if (File.Exists(save) && !CanOpenForWriting(save))
            return $"The save {save} is read-only: make it writable, or pass --data-dir with another folder.";
        return null;
    }

    // Asking the file system is the only sure test (permissions, read-only mounts, ACLs all count); the probe file goes again.
    private static bool CanWriteIn(string path)
    {
        var probe = Path.Combine(path, ".write-check-" + Environment.ProcessId);
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanOpenForWriting(string file)
    {
        try
        {
            using (File.Open(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
