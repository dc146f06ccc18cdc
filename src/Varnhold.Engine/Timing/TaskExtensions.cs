namespace Varnhold.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without waiting for it. Its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
