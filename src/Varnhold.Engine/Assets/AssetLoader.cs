/*
 * Queues each load and returns its task at once; FinishDueLoads later runs the finds whose frame
 * has come and completes their tasks.
 */
namespace Varnhold.Engine.Assets;

/// <summary>Loads assets by address. A load finishes early in a later frame, on the main thread, also in a pause.</summary>
public sealed class AssetLoader(IAssetSource source)
{
    /// <summary>
    /// Equal priorities have no guaranteed order, so the ticket keeps loads due in one frame in the
    /// order of their requests.
    /// </summary>
    private readonly PriorityQueue<Action, (long Frame, long Ticket)> pending = new();
    private long nextTicket;

    public Task<Template?> LoadTemplateAsync(string address) => Load(address, source.FindTemplate);

    public Task<string?> LoadTextAsync(string address) => Load(address, source.FindText);

    internal void FinishDueLoads()
    {
        while (pending.TryPeek(out _, out var due) && due.Frame <= Time.Frame)
            pending.Dequeue()();
    }

    private Task<T?> Load<T>(string address, Func<string, T?> find) where T : class
    {
        var load = new TaskCompletionSource<T?>();
        // At least one frame ahead, so a load requested while FinishDueLoads runs waits for a
        // later frame.
        pending.Enqueue(Finish, (Time.Frame + Math.Max(1, source.FramesToLoad(address)), nextTicket++));
        return load.Task;

        void Finish()
        {
            try
            {
                load.SetResult(find(address));
            }
            catch (Exception failure)
            {
                load.SetException(failure);
            }
        }
    }
}
