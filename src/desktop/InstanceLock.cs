namespace Corvanthe.Desktop;

/// <summary>One game per data folder: a second one would fight over the same preferences.</summary>
internal static class InstanceLock
{
    public static FileStream? TryAcquire(string dataDirectory)
    {
        try
        {
            return new FileStream(Path.Combine(dataDirectory, "instance.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
