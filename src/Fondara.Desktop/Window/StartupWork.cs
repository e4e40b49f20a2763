namespace Fondara.Desktop.Window;

/// <summary>
/// Work started on a worker thread while the window opens, whose result the window's thread takes once. Once taken,
/// nothing here keeps the result alive, so pixels already uploaded are garbage as soon as the upload is done.
/// </summary>
public sealed class StartupWork<T>
    where T : class?
{
    private Task<T>? task;

    public StartupWork(Func<T> work) => task = Task.Run(work);

    /// <summary>Waits for the result and lets go of it.</summary>
    public T Take()
    {
        var running = task ?? throw new InvalidOperationException("The start-up work was taken already.");
        task = null;
        return running.GetAwaiter().GetResult();
    }
}
