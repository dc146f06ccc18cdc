namespace Varnhold.Game.Foundation;

/// <summary>Marks an object that the pool made, and says where it is to be parked.</summary>
public sealed class PooledObject : Component
{
    /// <summary>The address of the template that the object was made from.</summary>
    public string? AddressableKey { get; set; }

    public bool IsInPool { get; set; }
}
