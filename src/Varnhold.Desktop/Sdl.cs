/*
 * Passes created pointers through and throws on null.
 */
namespace Varnhold.Desktop;

/// <summary>Turns SDL's failures into exceptions.</summary>
internal static unsafe class Sdl
{
    public static T* Require<T>(T* created, string what) where T : unmanaged =>
        created is not null ? created : throw Failure(what);

    /// <summary>
    /// Call before another SDL call can replace the error text; the caller throws.
    /// </summary>
    public static IOException Failure(string what) => new($"Cannot {what}: {SDL_GetError()}");
}
